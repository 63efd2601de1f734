/*
 * Builds the minimap panel and puts a camera of its own into the scene, which renders the Minimap
 * layer for the panel's view. Build adds the camera and the map's picture, then hands the camera
 * to the view, the dots and the component. The zoom buttons change only the camera's Size, from
 * which MinimapDots works out its places, so picture and dots stay in step.
 */
namespace Emberholt.Game.Players;

/// <summary>The map round the player, with its name and zoom buttons.</summary>
public sealed class UIMinimap : PlayerWidget
{
    private const float ViewHeight = 120;
    private const float FirstZoom = 15;

    /// <summary>Half the height of the view, in world units.</summary>
    public float zoomMin = 5;
    public float zoomMax = 50;
    public float zoomStepSize = 5;
    public required string sceneName;
    public required Label sceneText;
    public required Button plusButton;
    public required Button minusButton;
    public required Camera minimapCamera;

    public static UIMinimap Build(string map)
    {
        var camera = AddCamera();
        AddPicture(map);
        // The view is 160 - 16 = 144 wide, and the padding of 8 on either side brings it back to
        // MinimapWidth.
        var panel = Ui.Stack(
            Ui.Stack(Ui.View(camera, HudLayout.MinimapWidth - 16, ViewHeight), MinimapDots.Build(camera)).Padded(8),
            Ui.Stack().Backed("minimap_frame", Theme.Light).Floating(Anchor.Fill),
            Ui.Label().Outlined().Floating(Anchor.Top, 0, 6).Out(out var name),
            ZoomButton("minus", "Zoom out").Floating(Anchor.BottomLeft).Out(out var minus),
            ZoomButton("plus", "Zoom in").Floating(Anchor.BottomRight).Out(out var plus));

        // The component sits on an outer stack, because PlayerWidget hides the panel and must
        // itself keep running to show it again. The map's name must not be empty, as its first
        // letter is made a capital: "forest" becomes "Forest".
        return Ui.Stack(panel).As(new UIMinimap
        {
            panel = panel,
            sceneName = char.ToUpperInvariant(map[0]) + map[1..],
            sceneText = name,
            plusButton = plus,
            minusButton = minus,
            minimapCamera = camera,
        });
    }

    protected override void OnStart()
    {
        // A smaller Size shows less of the world, so plus subtracts: from 15 to 10, then 5, where
        // zoomMin holds it.
        plusButton.Clicked.SetListener(() => minimapCamera.Size = Math.Max(minimapCamera.Size - zoomStepSize, zoomMin));
        minusButton.Clicked.SetListener(() => minimapCamera.Size = Math.Min(minimapCamera.Size + zoomStepSize, zoomMax));
    }

    protected override void Redraw(Player player) => sceneText.Text = sceneName;

    private static Button ZoomButton(string icon, string tip)
    {
        var button = Ui.IconButton(icon, tip).Sized(26);
        button.Icon.Sized(16).At(Anchor.Center);
        return button;
    }

    private static Camera AddCamera()
    {
        var camera = new Camera { Size = FirstZoom, Mask = LayerMask.Named("Minimap"), Background = Theme.Outline };
        var follower = new CopyPosition { x = true, y = true };
        Scene.Current.Add(new SceneObject("Minimap camera", camera, follower) { Tag = "MinimapCamera" });
        return camera;
    }

    /// <summary>Lays the map's small picture, if it has one, over the world, where only this camera sees it.</summary>
    private static void AddPicture(string map)
    {
        // The scale cancels the sprite's own pixels per unit, so a picture 200 pixels wide covers
        // 100 world units.
        const float PicturePixelsPerUnit = 2;
        var content = ContentLibrary.Current;
        if (content.Source.Exists($"sprites/minimaps/{map}.json"))
        {
            var view = new SpriteView { Sprite = content.Load<SpriteSheet>("minimaps/" + map)["map"] };
            Scene.Current.Add(new SceneObject("Minimap picture", view)
            {
                Layer = content.Layers.IndexOf("Minimap"),
                LocalScale = new Vector2(Sprite.PixelsPerUnit / PicturePixelsPerUnit),
            });
        }
    }
}
