/*
 * Keys by which the audio service finds a sound's template: a value is compared with the type of
 * each configured item, and one without an entry plays nothing.
 */
namespace Client.Services.Audio;

/// <summary>The game's sounds; no member has the value 2.</summary>
public enum AudioSourceType
{
    ButtonClick = 0,
    BrickDriving = 1,
    Checkpoint = 3,
    Countdown = 4,
    GetStar = 5,
    JumpIn = 6,
    JumpOut = 7,
    LegKick = 8,
    Marker = 9,
    PointsAccumulation = 10,
    SkateFall = 11,
    Grind = 12,
    ButtonShow = 13,
    PopupShow = 14,
    Underscore = 15,
    HitWithCarton = 16,
    HitWithTrafficCone = 17,
    HitWithBarrier = 18,
    HitWithTrashCan = 19,
    HitWithWoodPlanks = 20,
}
