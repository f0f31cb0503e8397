using Engine.Content;
using Engine.Randomness;

namespace Client.Game.Tricks;

/// <summary>
/// Every trick of the game and the run's categories of trick ids: the jump tricks (one drawn at each take-off), the
/// rail grind tricks, the one wall grind trick and the loading screen's tricks. Content that lists an id without a
/// trick, or leaves a category empty, is rejected, so every draw finds a trick.
/// </summary>
public sealed class TricksConfig : IValidatable
{
    public List<TrickParams> Tricks = [];
    public List<string> BaseTricks = [];
    public List<string> GrindByRailsTricks = [];
    public string GrindByWallTrick = string.Empty;
    public List<string> LoadingScreenTricks = [];

    /// <summary>The first trick with exactly this id, or none.</summary>
    public TrickParams? GetTrickParams(string trickId)
    {
        for (var i = 0; i < Tricks.Count; i++)
        {
            if (string.Equals(Tricks[i].Id, trickId, StringComparison.Ordinal))
                return Tricks[i];
        }
        return null;
    }

    public TrickParams GetRandomBaseTrick() => GetRandomTrick(BaseTricks);

    public TrickParams GetRandomGrindByRailsTrick() => GetRandomTrick(GrindByRailsTricks);

    public TrickParams GetRandomLoadingScreenTrick() => GetRandomTrick(LoadingScreenTricks);

    public bool IsBaseTrick(string trickId) => BaseTricks.Contains(trickId);

    public bool IsGrindTrick(string trickId) =>
        GrindByRailsTricks.Contains(trickId) || string.Equals(trickId, GrindByWallTrick, StringComparison.Ordinal);

    public void Validate(ValidationContext context)
    {
        ValidateList(context, nameof(BaseTricks), BaseTricks);
        ValidateJumpTrickScores(context);
        ValidateList(context, nameof(GrindByRailsTricks), GrindByRailsTricks);
        ValidateList(context, nameof(LoadingScreenTricks), LoadingScreenTricks);
        if (string.IsNullOrEmpty(GrindByWallTrick))
            context.Error(nameof(GrindByWallTrick), "is not set");
        else if (GetTrickParams(GrindByWallTrick) is null)
            context.Error(nameof(GrindByWallTrick), $"names trick '{GrindByWallTrick}', which is not in {nameof(Tricks)}");
    }

    // Content validation guarantees a listed id resolves, so a draw always finds its trick.
    private TrickParams GetRandomTrick(List<string> trickIds) => GetTrickParams(trickIds[GameRandom.Range(0, trickIds.Count)])!;

    // A jump trick without a ramp would leave the trick score with nothing to step.
    private void ValidateJumpTrickScores(ValidationContext context)
    {
        for (var i = 0; i < BaseTricks.Count; i++)
        {
            if (GetTrickParams(BaseTricks[i]) is { ScoreConfig: null })
                context.Error($"{nameof(BaseTricks)}[{i}]", $"names jump trick '{BaseTricks[i]}', which has no score config");
        }
    }

    private void ValidateList(ValidationContext context, string field, List<string> trickIds)
    {
        if (trickIds.Count == 0)
            context.Error(field, "lists no trick");
        for (var i = 0; i < trickIds.Count; i++)
        {
            if (GetTrickParams(trickIds[i]) is null)
                context.Error($"{field}[{i}]", $"names trick '{trickIds[i]}', which is not in {nameof(Tricks)}");
        }
    }
}
