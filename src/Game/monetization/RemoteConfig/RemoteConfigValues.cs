namespace Client.Services.RemoteConfiguration;

/// <summary>The values the publisher can change without a release: each public field's name is its remote key.</summary>
public class RemoteConfigValues
{
    internal const float DEFAULT_CLOSE_BUTTON_TIMEOUT = 1.5f;

    /// <summary>The override key of a value that is not remote.</summary>
#pragma warning disable IDE1006 // the field's name is the remote key itself
    public const string none = "none";
#pragma warning restore IDE1006

    /// <summary>Objective events reach analytics only when true.</summary>
    [RemoteConfigHidden] public bool logObjectivesEvents;

    public int cohort_appmetrica;

    /// <summary>The offer screen the offer action opens.</summary>
    public string subscription_screen = "default";

    /// <summary>Seconds before an offer screen shows its close button.</summary>
    public float subscription_screen_close_btn_timeout = DEFAULT_CLOSE_BUTTON_TIMEOUT;

    public int show_rateus_after_level = 2;

    public int show_inter_after_level = 3;
}
