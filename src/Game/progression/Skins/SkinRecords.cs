using Engine.Async;
using LiteDB;

namespace Client.Game.Skins;

/// <summary>
/// The skin and colour records in the object database, with the write transactions the catalogue makes: synchronous
/// ones, and asynchronous ones that run on a later frame and complete once committed.
/// </summary>
internal sealed class SkinRecords
{
    public const string SKINS = nameof(SkinData);
    public const string MATERIALS = nameof(SkinMaterialData);

    private readonly LiteDatabase _database;
    private readonly ILiteCollection<SkinData> _skins;
    private readonly ILiteCollection<SkinMaterialData> _materials;
    private int _nextSequence;

    public SkinRecords(LiteDatabase database)
    {
        _database = database;
        _skins = database.GetCollection<SkinData>(SKINS);
        _materials = database.GetCollection<SkinMaterialData>(MATERIALS).Include(static m => m.Skin);
        _nextSequence = _skins.Count() == 0 ? 0 : _skins.Max(static s => s.Sequence) + 1;
    }

    public SkinData? FindSkin(string? id) => string.IsNullOrEmpty(id) ? null : _skins.FindById(id);

    public SkinMaterialData? FindMaterial(string? id) => string.IsNullOrEmpty(id) ? null : _materials.FindById(id);

    /// <summary>Every skin record in the order the records were added.</summary>
    public SkinData[] AllSkins() => [.. _skins.FindAll().OrderBy(static s => s.Sequence)];

    public List<SkinMaterialData> AllMaterials() => [.. _materials.FindAll()];

    public void Add(SkinData skin)
    {
        skin.Sequence = _nextSequence++;
        _skins.Insert(skin);
    }

    /// <summary>Adds the colour, and its skin when that has no record yet.</summary>
    public void Add(SkinMaterialData material)
    {
        if (material.Skin is { } skin && FindSkin(skin.Id) is null)
            Add(skin);
        _materials.Insert(material);
    }

    public void Update(ISkinSource record)
    {
        switch (record)
        {
            case SkinData skin:
                _skins.Update(skin);
                break;
            case SkinMaterialData material:
                _materials.Update(material);
                break;
        }
    }

    /// <summary>The stored version of <paramref name="record"/>, read again.</summary>
    public ISkinSource? Reload(ISkinSource record) => record switch
    {
        SkinData skin => FindSkin(skin.Id),
        SkinMaterialData material => FindMaterial(material.Id),
        _ => null,
    };

    public void Delete(SkinData skin) => _skins.Delete(skin.Id);

    public void Delete(SkinMaterialData material) => _materials.Delete(material.Id);

    /// <summary>Runs <paramref name="changes"/> as one transaction: all of it is kept, or none when it throws.</summary>
    public void Write(Action changes)
    {
        _database.BeginTrans();
        try
        {
            changes();
            _database.Commit();
        }
        catch
        {
            _database.Rollback();
            throw;
        }
    }

    /// <summary>The same transaction on the next frame; completes once it is committed.</summary>
    public async Task WriteAsync(Action changes)
    {
        await Wait.NextFrame();
        Write(changes);
    }
}
