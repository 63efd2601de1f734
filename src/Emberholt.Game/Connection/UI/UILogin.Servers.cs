/*
 * Fetches the list of servers, picks one by default and lets the player choose another. GetRequest
 * hands the parsed servers to the manager, reveals the menu and then starts the picture downloads.
 * ShowServers fills the rows from the manager's list, and Choose takes over and stores the row
 * that was pressed. The choice exists only as the name in selectServerText, so servers are
 * compared by name. The downloads are routines that wait for their task from frame to frame.
 */
namespace Emberholt.Game.Connection;

// The server list, and the choice among it.
public sealed partial class UILogin
{
    private const string LastServerKey = "LastServer";

    /// <summary>A second server with this in its name shares the newcomers with the first.</summary>
    private const string TwinServerMark = "Holt";

    /// <summary>
    /// How many advertisement pictures download side by side. A list may name thousands, and each download holds a
    /// connection and its body, up to 8 MB, until it ends.
    /// </summary>
    private const int PicturesAtOnce = 4;

    public Template labelServer = Ui.Prefab(UIServerLabel.Build);
    public required Button serverChoice;
    public required Widget contentServerList;

    /// <summary>Holds the choice: the name of a listed server.</summary>
    public required Label selectServerText;
    public required Widget fetchingServer;
    public required Label errorText;

    public IEnumerable<Wait> GetRequest(string uri)
    {
        var request = Peer.Application.Web.Get(uri);
        yield return Finished(request);

        if (request.Result.Error is { } error)
        {
            // Logs only what follows the last slash. Without a slash LastIndexOf gives -1, and -1
            // + 1 = 0 keeps the whole text.
            Log.Info(uri[(uri.LastIndexOf('/') + 1)..] + ": Error: " + error);
            errorText.Text = "Error: " + error;
            errorText.Visible = true;
            fetchingServer.Visible = mainCanvas.Visible = false;
            yield break;
        }

        if (ServerListDocument.Parse(request.Result.Text) is not { } document)
        {
            Log.Info("Problem receipt " + Object.Name);
            yield break;
        }

        manager.serverList = document.Servers;
        // Comes before the menu is revealed, so that it opens with a server already chosen.
        ChooseDefaultServer(document.Servers);
        fetchingServer.Visible = false;
        mainCanvas.Visible = true;
        var links = new Queue<string>(document.PictureLinks);
        // Starts no more routines than there are links: 2 links start 2, while 1000 start 4 that
        // work through the queue together.
        for (var downloads = Math.Min(PicturesAtOnce, links.Count); downloads > 0; downloads--)
        {
            Run(GetPublicities(links));
        }
    }

    /// <summary>Downloads the links' pictures one after another, while other such routines share the queue.</summary>
    private IEnumerable<Wait> GetPublicities(Queue<string> links)
    {
        while (links.TryDequeue(out var link))
        {
            // Passes the inner routine's waits on, so the next link starts only when this one is
            // done. A picture that fails ends the inner routine alone, and the loop goes on.
            foreach (var wait in GetPublicity(link))
            {
                yield return wait;
            }
        }
    }

    public IEnumerable<Wait> GetPublicity(string link)
    {
        var request = Peer.Application.Web.Get(link);
        yield return Finished(request);
        if (request.Result.Error is not null || Picture.Decode(link, request.Result.Body) is not { } picture)
        {
            Log.Info(request.Result.Error ?? $"The picture at {link} does not decode.");
            yield break;
        }

        // There is one image for all advertisements, so the picture that arrives last is the one
        // that stays.
        var advertisement = Peer.Scene.Find<UIPub>();
        advertisement?.m_Image.Sprite = picture.ToSprite();
        // Without a local player the picture is only put in place, and the window is not opened
        // over the login or lobby.
        if (Player.localPlayer is not null)
        {
            advertisement?.Show();
        }
    }

    /// <summary>
    /// A task also counts as completed when it failed or was canceled, which is why the sign-in
    /// steps test IsCompletedSuccessfully before reading a result.
    /// </summary>
    private static Wait Finished(Task task) => Wait.Until(() => task.IsCompleted);

    private void ChooseDefaultServer(List<NetworkManagerMMO.ServerInfo> servers)
    {
        if (servers.Count == 0)
        {
            statusText.Text = "No server is open right now.";
        }
        else if (!servers.Exists(server => server.name == selectServerText.Text))
        {
            // Reached only if the name held so far is not in the list, so a choice that is still
            // listed survives. The pattern needs two servers or more; if the second is called
            // "Holt 2", say, the draw decides between index 0 and 1, otherwise the first is taken.
            var hasTwin = servers is [_, var second, ..] && second.name.Contains(TwinServerMark);
            selectServerText.Text = servers[hasTwin ? Dice.Below(0, 2) : 0].name;
        }
    }

    private void ShowServers()
    {
        if (!mainCanvas.Visible)
        {
            // The manager's built-in list must not replace the stored choice.
            return;
        }

        var servers = manager.serverList;
        serverChoice.Visible = servers.Count > 1;
        // A single server leaves nothing to choose: its name is taken over, the row stays hidden
        // and no entries are built.
        if (servers is [var only])
        {
            selectServerText.Text = only.name;
            return;
        }

        UIUtils.BalancePrefabs(labelServer, servers.Count, contentServerList);
        for (var i = 0; i < servers.Count; i++)
        {
            var entry = contentServerList.Object.Children[i].Require<UIServerLabel>();
            entry.nameServer.Text = servers[i].name;
            entry.ip = servers[i].ip;
            entry.button.Chosen = servers[i].name == selectServerText.Text;
            // Set again on each pass, because an entry is reused for whatever server now stands at
            // its index. The lambda is static and gets its state as an argument, so it captures
            // nothing.
            entry.button.Clicked.SetListener((login: this, entry), static s => s.login.Choose(s.entry));
        }
    }

    private void Choose(UIServerLabel entry)
    {
        selectServerText.Text = entry.nameServer.Text;
        // The content's parent is the list that the server row opens, so this folds it after a
        // choice.
        contentServerList.Object.Parent!.Active = false;
        StoreChosenServer();
    }

    private void StoreChosenServer() => Peer.Preferences.SetString(LastServerKey, selectServerText.Text);
}
