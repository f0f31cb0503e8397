namespace Client.Services.RemoteConfiguration;

/// <summary>Marks a remote value that no override key may name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteConfigHiddenAttribute : Attribute;

/// <summary>The remote keys, named as the publisher sends them, with their built-in values.</summary>
public class RemoteConfigValues
{
    /// <summary>The override key of a value that is not remote.</summary>
    public const string none = "none";

    [RemoteConfigHidden]
    public bool logObjectivesEvents;

    public int cohort_appmetrica;

    public string subscription_screen = "default";

    public float subscription_screen_close_btn_timeout = 1.5f;

    public int show_rateus_after_level = 2;

    public int show_inter_after_level = 3;
}
