namespace Client.Common;

/// <summary>The application's identity: the identifier names its data folder and database file.</summary>
public static class GameInfo
{
    public const string IDENTIFIER = "kerbline";
    public const string PRODUCT_NAME = "Kerbline";
}
