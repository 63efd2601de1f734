namespace Emberholt.Game.Items;

/// <summary>A stack of items, or money, on the ground. Its object is named after the item's asset.</summary>
public partial class ItemDrop : NetComponent
{
    /// <summary>Both the tag and the physics layer of every drop.</summary>
    public const string Tag = "Item";


    private const float ArcHeight = 2;

    // Every drop on the ground counts down once a second, and a server makes several a frame.
    private static readonly Action<Component> DecayStep = static drop => ((ItemDrop)drop).DecreaseTime();
    private static readonly Rgba ReservedTint = Rgba.White.Fade(0.5f);

    /// <summary>None before the start step, and when no asset has the object's name.</summary>
    public ScriptableItem? data;

    // These four are known to the server only.
    public byte rarety;
    public byte linked;
    public int dye;
    public byte mode;

    // A new drop's id is kept as the number that it is, and written out as text only when asked for, which is seldom.
    private Guid newId;
    private string? idText;

    /// <summary>Empty, or a GUID in its text form.</summary>
    public string uniqueId
    {
        get => idText ??= newId == Guid.Empty ? "" : newId.ToString();
        set => (newId, idText) = (Guid.Empty, value);
    }

    /// <summary>The arc's control point has been computed.</summary>
    public bool isMarked;

    /// <summary>The reservation never lapses.</summary>
    public bool onlyToOwner;
    public CircleCollider itemCollider = null!;
    public SpriteView? itemSprite;

    /// <summary>Switched on once the drop has landed: its shadow and glint.</summary>
    public SceneObject? landedLook;

    /// <summary>Whole seconds until the drop disappears.</summary>
    public float decayTime = 900;

    /// <summary>The <see cref="decayTime"/> below which a reservation ends.</summary>
    public float attributionTime = 900;
    public bool decayActivated;

    /// <summary>Flights a second.</summary>
    public float speed = 2;

    private Vector2 startingPoint;
    private Vector2 controlPoint;
    private float count;

    /// <summary>The number of items, or the money in its smallest unit.</summary>
    [Replicated(Bit = 0)]
    public partial int amount { get; set; }

    [Replicated(Bit = 1)]
    public partial Vector2 endingPoint { get; set; }

    /// <summary>The network id of the only player who may take it; 0 for anyone.</summary>
    [Replicated(Bit = 2)]
    public partial uint playerAttribution { get; set; }

    public bool IsGold => Object.Name == ItemNames.Gold;

    /// <summary>Gives the drop a new GUID as its <see cref="uniqueId"/>.</summary>
    public void TakeNewId() => (newId, idText) = (Guid.NewGuid(), null);

    /// <summary>The name, with the amount unless that is 1.</summary>
    public string Caption => amount == 1 ? Object.Name : $"{Object.Name} x{amount}";

    /// <summary>A point of the quadratic curve through three control points.</summary>
    public static Vector2 GetPoint(Vector2 point0, Vector2 point1, Vector2 point2, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector2.Lerp(Vector2.Lerp(point0, point1, t), Vector2.Lerp(point1, point2, t), t);
    }

    public bool IsNotMoving() => Position.IsAbout(endingPoint);

    public bool IsFreeFor(Player player) => playerAttribution == 0 || playerAttribution == player.NetId;

    public void DecreaseTime()
    {
        decayTime -= 1;
        if (IsServer && decayTime < attributionTime && !onlyToOwner)
        {
            playerAttribution = 0;
        }

        if (decayTime == 0)
        {
            Vanish();
        }
    }

    protected override void OnCreate()
    {
        itemCollider ??= Object.Require<CircleCollider>();
        itemSprite ??= Object.GetInChildren<SpriteView>();
    }

    protected override void OnStart()
    {
        startingPoint = Position;
        data = ScriptableItem.dict.GetValueOrDefault(Object.Name.GetStableHashCode());
        if (data?.image is null)
        {
            return;
        }

        itemSprite?.Sprite = data.image;
        if (decayActivated)
        {
            Every(1, 1, DecayStep);
        }
    }

    protected override void OnFrame()
    {
        if (Player.localPlayer is { } player)
        {
            itemSprite?.Color = IsFreeFor(player) ? Rgba.White : ReservedTint;
        }

        if (IsNotMoving())
        {
            landedLook?.Active = IsClient;
        }
        else if (count < 1)
        {
            Fly();
        }
    }

    private void Fly()
    {
        if (!isMarked)
        {
            controlPoint = (startingPoint + endingPoint) / 2 + new Vector2(0, ArcHeight);
            isMarked = true;
        }

        count += speed * Clock.DeltaTime;
        Position = GetPoint(startingPoint, controlPoint, endingPoint, count);
    }

    private void Vanish()
    {
        if (IsServer)
        {
            NetServer.Destroy(Object);
        }
        else
        {
            Object.Destroy();
        }
    }
}
