namespace Plyx.Wrapper.Config;

/// <summary>The kit's remote-configuration record; its three own fields are the kit's and unread by the game.</summary>
public class TelvikGameConfig : PlyxWrapperGameConfig
{
    public int some_param;
    public float other_param = 2f;
    public string string_param = string.Empty;
}
