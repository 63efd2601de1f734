/*
 * Uses the nearest usable thing around the player when the button or its key is pressed. Interact
 * gathers the colliders in range and hands them to TryUse, nearest first, until one is accepted.
 * Assemble makes both the plain button and the beginner's; OnFrame shows the one that fits the
 * player's progress and hides the beginner's caption under windows.
 */
namespace Emberholt.Game.Players;

/// <summary>The button that uses the nearest thing: picks up, talks, opens or takes.</summary>
public sealed class UIInteraction : Component
{
    public required Widget Panel;
    public required Button button;

    /// <summary>This is the beginner's button, which explains itself.</summary>
    public bool tuto;

    /// <summary>The beginner's caption beside the button.</summary>
    public Widget? hint;

    /// <summary>
    /// Searched for on first use and then kept; while the search finds nothing, the next use
    /// searches again.
    /// </summary>
    public UINpcDialogue? NpcDialogue => field ??= Peer.Scene.Find<UINpcDialogue>();

    public static UIInteraction Build() => Assemble(tuto: false);

    public static UIInteraction BuildForBeginners()
    {
        var hint = Ui.Card(Ui.Label("Talk, open or pick up")).Untouchable();
        var interaction = Assemble(tuto: true, hint);
        interaction.hint = hint;
        return interaction;
    }

    public void Interact()
    {
        if (Player.localPlayer is not { state: EntityState.Idle or EntityState.Moving } player)
        {
            return;
        }

        List<Collider> nearby = [];
        PhysicsWorld.Current.OverlapCircle(player.Position, player.interactionRange, LayerMask.All, nearby);
        foreach (var collider in nearby.OrderBy(collider => Vector2.Distance(collider.Position, player.Position)))
        {
            // TryUse also says true for a usable thing that refuses, such as a chest that may not
            // be opened, so the press does not pass on to something farther away.
            if (TryUse(player, collider.Object))
            {
                return;
            }
        }
    }

    protected override void OnFrame()
    {
        // At level 1 with no quests only the beginner's button matches, otherwise only the plain
        // one.
        Panel.Visible = Player.localPlayer is { } player && tuto == (player.level == 1 && player.quests.Count == 0);

        // A window opened over the caption would cut it in half, so the caption gives way to it.
        hint?.Visible = !UnderWindow(hint.Rect);
    }

    /// <summary>
    /// Tests the four corners and the centre. Max counts as just outside, so a width from 100 to
    /// 200 is probed at 100 and 199. An empty area counts as uncovered.
    /// </summary>
    private static bool UnderWindow(Area rect) => !rect.IsEmpty && (InWindow(rect.Min) || InWindow(rect.Max - Vector2.One) || InWindow(rect.Center)
        || InWindow(new Vector2(rect.Max.X - 1, rect.Y)) || InWindow(new Vector2(rect.X, rect.Max.Y - 1)));

    private static bool InWindow(Vector2 point)
    {
        // The hit may be a part deep inside a window, so the search climbs through the containers.
        for (var widget = UISystem.Current.HitTest(point); widget is not null; widget = widget.Container)
        {
            if (widget.IsWindow)
            {
                return true;
            }
        }

        return false;
    }

    private static UIInteraction Assemble(bool tuto, params ReadOnlySpan<SceneObject> hint)
    {
        var button = Ui.IconButton("hand", "Interact (E)").Sized(56).Named("Interact").WithHotKey(Key.E);
        var panel = Ui.Row([.. hint, button]).At(Anchor.Right).Hidden();
        var interaction = new UIInteraction { Panel = panel, button = button, tuto = tuto };
        button.OnClick(interaction.Interact);
        return Ui.Stack(panel).As(interaction);
    }

    /// <summary>Whether the thing is of a usable kind, even if it refuses now.</summary>
    private bool TryUse(Player player, SceneObject thing)
    {
        if (thing.Tag == ItemDrop.Tag)
        {
            if (thing.Get<ItemDrop>() is { } drop && drop.IsNotMoving() && drop.IsFreeFor(player))
            {
                player.SetTargetItem(drop);
            }

            return true;
        }

        switch (thing.Get<Entity>())
        {
            // An entity with health 0 matches no case here and goes on to the flag test.
            case Npc { health: > 0 } npc:
                player.CmdSetTarget(npc.Identity);
                // Set here as well as by the command, so that the target is in place before the
                // dialogue opens.
                player.target = npc;
                NpcDialogue?.Show();
                return true;
            case Interactable { health: > 0 } interactable:
                player.CmdInteractWithInteractable(interactable.Identity);
                return true;
            case Chest { health: > 0 } chest:
                if (player.CanOpenChest(chest))
                {
                    player.CmdChestOpen(chest.Identity);
                }

                return true;
        }

        if (thing.Get<FlagCTF>() is not { } flag)
        {
            return false;
        }

        player.CmdGetFlag(flag.Identity);
        return true;
    }
}
