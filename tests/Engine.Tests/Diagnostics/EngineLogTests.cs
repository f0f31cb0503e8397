/*
 * Checks the log from level names to the text that reaches its sinks. A test makes an EngineLog,
 * attaches a MemoryLogSink and reads the captured entries; lines arrive either straight through
 * the log or through the static Log, which Log.Use points at that log for the length of a using
 * block. Between the two lie the level filter, the optional hold until the header, and the
 * escaping of messages.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class EngineLogTests
{
    /// <summary>
    /// Case and surrounding spaces are ignored, but short forms such as "warn" are refused. On
    /// failure, null included, the out value is Info.
    /// </summary>
    [Theory]
    [InlineData("info", true, LogLevel.Info)]
    [InlineData("warning", true, LogLevel.Warning)]
    [InlineData("ERROR", true, LogLevel.Error)]
    [InlineData(" Warning ", true, LogLevel.Warning)]
    [InlineData("warn", false, LogLevel.Info)]
    [InlineData("debug", false, LogLevel.Info)]
    [InlineData("", false, LogLevel.Info)]
    [InlineData(null, false, LogLevel.Info)]
    public void Levels_parse_from_their_names(string? text, bool parsed, LogLevel expected)
    {
        Assert.Equal(parsed, LogLevels.TryParse(text, out var level));
        Assert.Equal(expected, level);
    }

    [Fact]
    public void Lines_below_the_minimum_level_are_dropped_but_the_header_is_not()
    {
        var log = new EngineLog { MinimumLevel = LogLevel.Warning };
        var capture = new MemoryLogSink();
        log.AddSink(capture);

        using (Log.Use(log))
        {
            Log.Info("hidden");
            Log.Write(LogLevel.Warning, "relayed");
            Log.Error("shown", context: "rider");
        }
        // Written after the using block has ended, which works because the header takes the log as
        // an argument and does not go through the static Log. It must appear although the minimum
        // is Warning.
        LogHeader.Write(log, "Game", "1.2.3", "test device");

        Assert.Equal(["relayed", "shown", LogHeader.Text("Game", "1.2.3", "test device")], capture.Entries.Select(e => e.Message));
        Assert.Equal("rider", capture.Entries[1].Context);
    }

    [Fact]
    public void A_log_held_for_its_header_starts_with_it_and_then_gives_the_earlier_lines_in_order()
    {
        var log = new EngineLog { MinimumLevel = LogLevel.Warning };
        var capture = new MemoryLogSink();
        log.AddSink(capture);
        // From here lines are kept back from the sinks until the header is written, which is why
        // the capture is still empty after two accepted lines.
        log.HoldUntilHeader();

        using (Log.Use(log))
        {
            Log.Warning("window opening");
            Log.Info("hidden");
            Log.Error("no sound device");
            Assert.Empty(capture.Entries);

            // Writing the header releases the held lines behind it in their old order and ends the
            // hold, so "after" comes through directly. The Info line was below the minimum and
            // does not reappear.
            LogHeader.Write(log, "Game", "1.2.3", "test device");
            Log.Warning("after");
        }

        Assert.Equal([LogHeader.Text("Game", "1.2.3", "test device"), "window opening", "no sound device", "after"],
            capture.Entries.Select(e => e.Message));
    }

    [Fact]
    public void The_header_names_the_game_the_runtime_the_system_and_the_device()
    {
        var header = LogHeader.Text("Game", "1.2.3", "llvmpipe");

        Assert.StartsWith("Game 1.2.3 | .NET ", header);
        // Only major and minor version are looked for.
        Assert.Contains(Environment.Version.ToString(2), header);
        Assert.Contains(System.Runtime.InteropServices.RuntimeInformation.OSDescription, header);
        Assert.EndsWith("| graphics: llvmpipe", header);
    }

    /// <summary>
    /// Without a context the parentheses are dropped as well.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning, "slow", null, "[Warning] slow")]
    [InlineData(LogLevel.Error, "missing", "Level_3", "[Error] missing (Level_3)")]
    public void A_line_shows_level_message_and_context(LogLevel level, string message, string? context, string expected) =>
        Assert.Equal(expected, LogLineFormat.Format(new LogEntry(level, message, context, null)));

    [Theory]
    [InlineData("plain ünïcødé ✓ 🛹", "plain ünïcødé ✓ 🛹")]
    [InlineData("truncated\0\0 file", "truncated\\u0000\\u0000 file")]
    [InlineData("bad value\n12:00:00.000 [Error] forged", "bad value\\n12:00:00.000 [Error] forged")]
    [InlineData("cr\r tab\t del\u007F next-line\u0085", "cr\\r tab\\t del\\u007F next-line\\u0085")]
    [InlineData("separator\u2028 override\u202Etxt.exe", "separator\\u2028 override\\u202Etxt.exe")]
    public void Logged_text_has_its_control_characters_escaped(string message, string logged)
    {
        var log = new EngineLog();
        var capture = new MemoryLogSink();
        log.AddSink(capture);

        using (Log.Use(log))
            Log.Warning(message);

        Assert.Equal(logged, Assert.Single(capture.Entries).Message);
    }

    // Built in code: a theory's data is serialised as UTF-8 between discovery and the run, which would replace a lone surrogate.
    [Fact]
    public void Unpaired_surrogates_are_escaped_and_pairs_kept()
    {
        var log = new EngineLog();
        var capture = new MemoryLogSink();
        log.AddSink(capture);

        // The spaces keep the two halves apart, so each is unpaired and escaped; the last two code
        // units form one valid emoji and are kept.
        log.Write(LogLevel.Info, "lone " + '\uD800' + " and " + '\uDC00' + ", pair " + "\uD83D\uDEF9", null, null);

        Assert.Equal("lone \\uD800 and \\uDC00, pair 🛹", capture.Entries[0].Message);
    }

    [Fact]
    public void An_exception_keeps_the_line_breaks_of_its_trace_and_a_context_is_escaped()
    {
        var log = new EngineLog();
        var capture = new MemoryLogSink();
        log.AddSink(capture);

        using (Log.Use(log))
            Log.Exception(new InvalidOperationException("line\none\0"), context: "Level\n[Error] forged");

        var line = LogLineFormat.Format(Assert.Single(capture.Entries));
        // The line break in the exception text survives because a stack trace needs its lines, yet
        // the null character beside it is escaped. The context stays on one line, so its break is
        // escaped.
        Assert.Contains("line\none\\u0000", line);
        Assert.EndsWith("(Level\\n[Error] forged)", line);
    }

    [Fact]
    public void A_clean_message_reaches_the_sinks_as_the_same_string()
    {
        var log = new EngineLog();
        var capture = new MemoryLogSink();
        log.AddSink(capture);
        // Concat makes a new string at run time, so the identity check below shows that a message
        // with nothing to escape is passed on without a copy.
        var message = string.Concat("built ", "at run time");

        log.Write(LogLevel.Info, message, null, null);

        Assert.Same(message, capture.Entries[0].Message);
    }

    [Fact]
    public void Sinks_added_from_several_threads_at_once_all_hear_the_next_line()
    {
        const int SINKS = 2000;
        var log = new EngineLog();
        var sinks = new MemoryLogSink[SINKS];
        for (var i = 0; i < SINKS; i++)
            sinks[i] = new MemoryLogSink();

        // Parallel.For returns once all additions are done, so the write that follows must reach
        // every sink. An addition lost between threads would leave one sink empty, and one added
        // twice would hold two entries; Assert.Single catches both.
        Parallel.For(0, SINKS, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => log.AddSink(sinks[i]));
        log.Write(LogLevel.Info, "heard", null, null);

        Assert.All(sinks, sink => Assert.Single(sink.Entries));
    }
}
