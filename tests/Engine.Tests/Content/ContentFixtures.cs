using Engine.Content;
using Engine.Scenes;

namespace Engine.Tests.Content;

public interface IPrice
{
}

public sealed class FreePrice : IPrice
{
}

public sealed class CurrencyPrice : IPrice
{
    public string currency = string.Empty;
    public int amount;
}

public sealed class AudioConfig
{
    public float volume;
}

public sealed class PoseConfig
{
    public System.Numerics.Vector2 flat;
    public System.Numerics.Vector3 point;
    public System.Numerics.Vector4 tint;
    public System.Numerics.Quaternion turn;
}

public sealed class RampConfig
{
    public Engine.Tweening.AnimationCurve? curve;
}

public sealed class MenuConfig
{
    [Required] public AudioConfig audio = null!;
    public string title = string.Empty;
}

/// <summary>Uses every feature of configuration assets; its hooks leave a trace the tests read.</summary>
public sealed class ShopConfig : IAfterLoad, IBeforeSave, IValidatable
{
    [Required] public AudioConfig audio = null!;
    public IPrice? featured;
    public List<IPrice> prices = [];
    public Dictionary<string, IPrice> offers = [];
    public GameObject? coin;
    public int saves;

    [NonSerialized] public int AfterLoadCalls;
    [NonSerialized] public int TotalAmount;

    public void OnAfterLoad()
    {
        AfterLoadCalls++;
        TotalAmount = 0;
        foreach (var price in prices)
            TotalAmount += (price as CurrencyPrice)?.amount ?? 0;
    }

    public void OnBeforeSave() => saves++;

    public void Validate(ValidationContext context)
    {
        if (featured is CurrencyPrice { amount: < 0 })
            context.Error("featured.amount", "must not be negative");
    }
}

public sealed class SpinComponent : Component
{
    public float degreesPerSecond;
    public Transform? pivot;

    [NonSerialized] public int Awakes;

    protected internal override void Awake() => Awakes++;
}

/// <summary>Records what its fields held when it awoke, to show that a scene sets them before Awake.</summary>
public sealed class ProbeComponent : Component
{
    public float speed;
    [SerializeField] private int _lane = 0;
    public Transform? board;
    public SpinComponent? watcher;
    public AudioConfig? audio;
    public GameObject? coin;
    public List<Transform> checkpoints = [];

    public int Lane => _lane;

    public bool HasAwoken { get; private set; }

    public float SpeedAtAwake { get; private set; }

    public Transform? BoardAtAwake { get; private set; }

    protected internal override void Awake()
    {
        HasAwoken = true;
        SpeedAtAwake = speed;
        BoardAtAwake = board;
    }
}

internal static class ContentFixtures
{
    /// <summary>Every class the engine's test content names.</summary>
    public static TypeRegistry Types() => Engine.Animation.AnimationContentTypes.Register(new TypeRegistry())
        .Register<Animation.ExitCounter>("ExitCounter")
        .Register<FreePrice>("FreePrice")
        .Register<CurrencyPrice>("CurrencyPrice")
        .Register<AudioConfig>("AudioConfig")
        .Register<PoseConfig>("PoseConfig")
        .Register<MenuConfig>("MenuConfig")
        .Register<RampConfig>("RampConfig")
        .Register<ShopConfig>("ShopConfig")
        .Register<SpinComponent>("SpinComponent")
        .Register<ProbeComponent>("ProbeComponent");

    public const int COLLECTABLE_LAYER = 8;
    public const int PLAYER_LAYER = 11;

    /// <summary>The built-in layers plus the two the engine's test content names, declared as a game declares its own.</summary>
    public static LayerTable Layers()
    {
        var layers = new LayerTable();
        layers.TryDeclare(COLLECTABLE_LAYER, "Collectable");
        layers.TryDeclare(PLAYER_LAYER, "Player");
        return layers;
    }

    /// <summary>The engine's test content, copied beside the tests as their content folder, with the registry and layers above.</summary>
    public static ContentLibrary Shipped() => new(ContentLibrary.DefaultRoot, Types(), Layers());
}

/// <summary>A throwaway content folder for files that must be broken; deleted with the fixture.</summary>
internal sealed class TempContent : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public string Root => _folder.Path;

    public TempContent Write(string relativePath, string json)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>Copies the shipped test content in, so a test can change one file of it.</summary>
    public TempContent CopyShipped()
    {
        foreach (var file in Directory.EnumerateFiles(ContentLibrary.DefaultRoot, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(ContentLibrary.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return this;
    }

    public ContentLibrary Library() => new(Root, ContentFixtures.Types(), ContentFixtures.Layers());

    public void Dispose() => _folder.Dispose();
}
