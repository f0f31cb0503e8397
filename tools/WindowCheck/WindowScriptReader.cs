/*
 * Turns JSON text into a WindowScript, or into a list of messages. TryLoad reads the file and puts
 * its path before each message; TryParse parses the text and lets a new reader walk the tokens
 * from ReadScript down to single values. The Read methods share the reader's error list: one that
 * meets a bad value records it through Fail and returns a fallback, so reading goes on to the next
 * mistake. Fallbacks never reach a caller, because TryParse drops the script once the list holds
 * anything.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace WindowCheck;

/// <summary>
/// Reads a window script from JSON and checks all of it, so one run reports every mistake, each with its line and
/// JSON path: unknown fields and actions, frames before the first, keys the engine does not name, colours out of range,
/// screenshots that check nothing or share a name.
/// </summary>
public sealed class WindowScriptReader
{
    private const string KEY_DOWN = "keyDown";
    private const string KEY_UP = "keyUp";
    private const string POINTER_DOWN = "pointerDown";
    private const string POINTER_MOVE = "pointerMove";
    private const string POINTER_UP = "pointerUp";
    private const string TYPE = "type";
    private const string SCREENSHOT = "screenshot";
    private const float MAX_FRAME_DELTA = 1f;

    /// <summary>
    /// Used only to list the actions in an error message; the switch in ReadStep decides what is
    /// accepted, so a new action belongs in both.
    /// </summary>
    private static readonly string[] ActionNames = [KEY_DOWN, KEY_UP, POINTER_DOWN, POINTER_MOVE, POINTER_UP, TYPE, SCREENSHOT];
    /// <summary>
    /// Holds the exact, case-sensitive names. Looking a name up here first keeps out None and also
    /// numbers in text such as "32", which Enum.Parse would accept.
    /// </summary>
    private static readonly HashSet<string> KeyNames = [.. Enum.GetNames<Key>().Where(name => name != nameof(Key.None))];

    /// <summary>
    /// Gathers the messages of one parse; TryParse makes a new reader each time, so nothing carries
    /// over.
    /// </summary>
    private readonly List<string> _errors = [];

    /// <summary>
    /// On success the script is set and the error is empty; on failure the script is null and each
    /// line of the error starts with the path.
    /// </summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out WindowScript? script, out string error)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            script = null;
            error = $"{path}: {e.Message}";
            return false;
        }
        if (TryParse(json, out script, out error))
            return true;
        // The first line gets its prefix from the start of the string, later ones from the
        // replacement: two messages a and b under x.json become "x.json: a" and "x.json: b".
        error = $"{path}: {error.Replace(Environment.NewLine, Environment.NewLine + path + ": ", StringComparison.Ordinal)}";
        return false;
    }

    /// <summary>The script, or null with every problem found, one a line.</summary>
    public static bool TryParse(string json, [NotNullWhen(true)] out WindowScript? script, out string error)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (JsonReaderException e)
        {
            // Broken JSON yields no tokens to walk, so a syntax error is reported alone.
            script = null;
            error = e.Message;
            return false;
        }
        var reader = new WindowScriptReader();
        var read = reader.ReadScript(root);
        script = reader._errors.Count == 0 ? read : null;
        error = string.Join(Environment.NewLine, reader._errors);
        return script is not null;
    }

    /// <summary>
    /// Returns null only when the root is no object. Otherwise it returns a script even after
    /// errors, and TryParse decides whether it counts.
    /// </summary>
    private WindowScript? ReadScript(JToken root)
    {
        if (root is not JObject script)
        {
            Fail(root, "the script is a JSON object with a list of \"steps\"");
            return null;
        }
        OnlyFields(script, "frameDelta", "seed", "devTools", "steps");
        // Optional fields take their default only when absent. A JSON null is still a token, so
        // "seed": null goes to ReadInt and is reported.
        var frameDelta = script["frameDelta"] is { } delta ? ReadFrameDelta(delta) : WindowScript.DEFAULT_FRAME_DELTA;
        int? seed = script["seed"] is { } seedToken ? ReadInt(seedToken, int.MinValue, int.MaxValue) : null;
        var devTools = script["devTools"] is { } devToolsToken && ReadBool(devToolsToken);

        // Filled in file order and sorted by frame on return, because TimelineInput and
        // ScriptedWindowRun only move forward through their lists: with frame 30 listed before 10,
        // the step of frame 10 would wait until frame 30.
        var inputs = new List<InputStep>();
        var screenshots = new List<Screenshot>();
        if (script["steps"] is JArray { Count: > 0 } steps)
        {
            foreach (var step in steps)
                ReadStep(step, inputs, screenshots);
        }
        else
        {
            // A missing list has no token of its own, so the message then points at the whole
            // script.
            Fail(script["steps"] ?? script, "\"steps\" must be a list of at least one step");
        }
        // Asked only when nothing else failed: a screenshot with a bad name is not added, and this
        // message would then mislead.
        if (screenshots.Count == 0 && _errors.Count == 0)
            Fail(script, "the script takes no screenshot, so it would check nothing");

        // Steps of one frame keep the file's order; the sort is stable.
        return new WindowScript(frameDelta, seed, [.. inputs.OrderBy(step => step.Frame)], [.. screenshots.OrderBy(shot => shot.Frame)])
        {
            DevTools = devTools,
        };
    }

    private float ReadFrameDelta(JToken token)
    {
        var seconds = ReadNumber(token);
        // Zero is refused and exactly 1 is allowed. NaN fails both comparisons and ends in the
        // error.
        if (seconds > 0f && seconds <= MAX_FRAME_DELTA)
            return seconds;
        Fail(token, $"\"frameDelta\" is seconds per frame, more than 0 and at most {MAX_FRAME_DELTA.ToString(CultureInfo.InvariantCulture)}");
        return WindowScript.DEFAULT_FRAME_DELTA;
    }

    /// <summary>
    /// Reads frame and action first, since the action decides which other fields are allowed, then
    /// adds to one of the two lists. A step with a bad value may still be added, as its error
    /// already voids the script.
    /// </summary>
    private void ReadStep(JToken token, List<InputStep> inputs, List<Screenshot> screenshots)
    {
        if (token is not JObject step)
        {
            Fail(token, "a step is an object with \"frame\" and \"action\"");
            return;
        }
        // Frames count from 1, like the polls in TimelineInput, which raises its counter before it
        // compares.
        var frame = Required(step, "frame") is { } frameToken ? ReadInt(frameToken, 1, int.MaxValue) : 1;
        var action = Required(step, "action") is { } actionToken ? ReadText(actionToken) : null;
        switch (action)
        {
            // A missing or unreadable action was reported while it was read, and without it the
            // other fields cannot be judged.
            case null:
                return;
            case KEY_DOWN or KEY_UP:
                OnlyFields(step, "frame", "action", "key");
                var key = Required(step, "key") is { } keyToken ? ReadKey(keyToken) : Key.None;
                inputs.Add(new InputStep(frame, action == KEY_DOWN ? InputAction.KeyDown : InputAction.KeyUp, key));
                return;
            case POINTER_DOWN or POINTER_MOVE:
                OnlyFields(step, "frame", "action", "at");
                var at = Required(step, "at") is { } atToken ? ReadPoint(atToken) : default;
                inputs.Add(new InputStep(frame, action == POINTER_DOWN ? InputAction.PointerDown : InputAction.PointerMove, At: at));
                return;
            case POINTER_UP:
                OnlyFields(step, "frame", "action");
                inputs.Add(new InputStep(frame, InputAction.PointerUp));
                return;
            case TYPE:
                OnlyFields(step, "frame", "action", "text");
                var text = Required(step, "text") is { } textToken ? ReadText(textToken) : null;
                inputs.Add(new InputStep(frame, InputAction.Type, Text: text ?? ""));
                return;
            case SCREENSHOT:
                if (ReadScreenshot(step, frame, screenshots) is { } shot)
                    screenshots.Add(shot);
                return;
            default:
                // The field is present here, because the action's text was read from it.
                Fail(step["action"]!, $"unknown action '{action}'; the actions are {string.Join(", ", ActionNames)}");
                return;
        }
    }

    /// <summary>
    /// The earlier list holds the screenshots read so far, so of two with the same name the later
    /// one is reported. Names must differ because each becomes a PNG in the same folder.
    /// </summary>
    private Screenshot? ReadScreenshot(JObject step, int frame, List<Screenshot> earlier)
    {
        // Remembered so that the check for an empty screenshot speaks only when this step had no
        // other error. A screenshot whose single colour is malformed also ends with no colours,
        // but that colour has its own message.
        var errorsBefore = _errors.Count;
        OnlyFields(step, "frame", "action", "name", "notSingleColour", "colours");
        var name = Required(step, "name") is { } nameToken ? ReadFileName(nameToken) : null;
        if (name is not null && earlier.Exists(shot => shot.Name == name))
            Fail(step["name"]!, $"another screenshot is named '{name}' already");
        var notSingleColour = step["notSingleColour"] is { } varied && ReadBool(varied);
        var colours = new List<ColourExpectation>();
        if (step["colours"] is { } list)
        {
            if (list is JArray array)
            {
                foreach (var colour in array)
                {
                    if (ReadColour(colour) is { } expectation)
                        colours.Add(expectation);
                }
            }
            else
            {
                Fail(list, "\"colours\" is a list of colours");
            }
        }
        if (!notSingleColour && colours.Count == 0 && _errors.Count == errorsBefore)
            Fail(step, "a screenshot needs \"notSingleColour\": true or at least one of \"colours\", or it checks nothing");
        // Without a name there is no file to save to, so nothing is added.
        return name is null ? null : new Screenshot(frame, name, notSingleColour, colours);
    }

    private ColourExpectation? ReadColour(JToken token)
    {
        if (token is not JObject colour)
        {
            Fail(token, "a colour is an object with \"name\", \"rgb\", \"tolerance\" and \"minPixels\"");
            return null;
        }
        OnlyFields(colour, "name", "rgb", "tolerance", "minPixels");
        var name = Required(colour, "name") is { } nameToken ? ReadText(nameToken) : null;
        var rgb = Required(colour, "rgb") is { } rgbToken ? ReadRgb(rgbToken) : null;
        var tolerance = Required(colour, "tolerance") is { } toleranceToken ? ReadInt(toleranceToken, 0, byte.MaxValue) : 0;
        var minPixels = Required(colour, "minPixels") is { } pixelsToken ? ReadInt(pixelsToken, 1, int.MaxValue) : 1;
        // Only a missing name or rgb prevents the result; a bad tolerance or pixel count is
        // recorded and replaced by its lowest allowed value.
        return name is null || rgb is not { } channels ? null : new ColourExpectation(name, channels.R, channels.G, channels.B, tolerance, minPixels);
    }

    private (byte R, byte G, byte B)? ReadRgb(JToken token)
    {
        // The range is checked before the casts, since casting a token of 256 to byte would throw.
        if (token is JArray { Count: 3 } rgb && rgb.All(IsByte))
            return ((byte)rgb[0], (byte)rgb[1], (byte)rgb[2]);
        Fail(token, "\"rgb\" is three whole numbers from 0 to 255: red, green, blue");
        return null;
    }

    /// <summary>
    /// The parser stores whole numbers as long and 255.0 as a floating-point value, so 255 passes
    /// while 255.0 and 256 do not.
    /// </summary>
    private static bool IsByte(JToken channel) => channel is JValue { Value: long value } && value is >= 0 and <= byte.MaxValue;

    private Vector2 ReadPoint(JToken token)
    {
        // IsNumber comes before the casts because the library would also convert a text such as
        // "12" to a float.
        if (token is JArray { Count: 2 } point && point.All(IsNumber) && IsPixel((float)point[0]) && IsPixel((float)point[1]))
            return new Vector2((float)point[0], (float)point[1]);
        Fail(token, "\"at\" is [x, y] in window pixels from the top left, neither below 0");
        return default;
    }

    /// <summary>
    /// A number too large for float, such as 1e39, becomes infinity and is refused here.
    /// </summary>
    private static bool IsPixel(float coordinate) => float.IsFinite(coordinate) && coordinate >= 0f;

    private Key ReadKey(JToken token)
    {
        // ReadText has already recorded the error, so None is returned without a second one.
        if (ReadText(token) is not { } name)
            return Key.None;
        if (KeyNames.Contains(name))
            return Enum.Parse<Key>(name);
        Fail(token, $"'{name}' is not a key; keys are named as the engine names them, for example Space, LeftArrow, RightArrow, UpArrow, A, Alpha1, Enter");
        return Key.None;
    }

    /// <summary>
    /// The name becomes part of a path in PicturePath. Without dots or slashes it cannot leave the
    /// output folder or bring its own extension: "menu-1" passes, "../menu" and "menu.png" do not.
    /// </summary>
    private string? ReadFileName(JToken token)
    {
        var name = ReadText(token);
        if (name is null || name.All(character => char.IsAsciiLetterOrDigit(character) || character is '-' or '_'))
            return name;
        Fail(token, $"the screenshot's name '{name}' names its file: letters, digits, '-' and '_' only");
        return null;
    }

    private string? ReadText(JToken token)
    {
        if (token.Type == JTokenType.String && ((string)token!).Length > 0)
            return (string)token!;
        Fail(token, "needs a text that is not empty");
        return null;
    }

    private bool ReadBool(JToken token)
    {
        if (token.Type == JTokenType.Boolean)
            return (bool)token;
        Fail(token, "needs true or false");
        return false;
    }

    /// <summary>
    /// Both bounds are inclusive, and a failed read returns min, which keeps the result in range
    /// for the caller. A value such as 5.0 is not held as a long and is refused.
    /// </summary>
    private int ReadInt(JToken token, int min, int max)
    {
        // Integers too big for a long are read as BigInteger and fall through to the error.
        if (token is JValue { Value: long value } && value >= min && value <= max)
            return (int)value;
        // An upper bound of int.MaxValue is left out of the message: frame 0 gives "needs a whole
        // number of at least 1".
        Fail(token, max == int.MaxValue ? $"needs a whole number of at least {min}" : $"needs a whole number from {min} to {max}");
        return min;
    }

    private float ReadNumber(JToken token)
    {
        if (IsNumber(token))
            return (float)token;
        Fail(token, "needs a number");
        return 0f;
    }

    private static bool IsNumber(JToken token) => token.Type is JTokenType.Integer or JTokenType.Float;

    /// <summary>
    /// Reports an absent field on its owner, the nearest token with a line. A field set to JSON
    /// null counts as present and is left to the caller's type check.
    /// </summary>
    private JToken? Required(JObject owner, string field)
    {
        if (owner[field] is { } token)
            return token;
        Fail(owner, $"needs \"{field}\"");
        return null;
    }

    /// <summary>
    /// Catches misspelt optional fields, which would otherwise silently take their defaults. The
    /// comparison is case-sensitive, and the message points at the property itself.
    /// </summary>
    private void OnlyFields(JObject owner, params string[] fields)
    {
        foreach (var property in owner.Properties())
        {
            if (Array.IndexOf(fields, property.Name) < 0)
                Fail(property, $"unknown field \"{property.Name}\"; the fields here are {string.Join(", ", fields)}");
        }
    }

    private void Fail(JToken token, string message)
    {
        var line = ((IJsonLineInfo)token).HasLineInfo() ? $"line {((IJsonLineInfo)token).LineNumber}" : "line ?";
        // The root token has an empty path, so it is named in words.
        var path = token.Path.Length == 0 ? "the script" : token.Path;
        _errors.Add($"{line}, {path}: {message}.");
    }
}
