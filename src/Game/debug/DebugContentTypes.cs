/*
 * Registers the cheats, monitor and console types in a TypeRegistry, each under its plain class
 * name, so that content can refer to a type without its namespace.
 */
using Client.Common;
using Client.Game.DevTools;
using Client.UI.Cheats;
using Engine.Content;
using Ostrel.Console;

namespace Client.Game.Cheats;

/// <summary>The short names the testers' tools' templates and settings use, for the game's content registry.</summary>
public static class DebugContentTypes
{
    /// <summary>
    /// nameof yields only the last part of a name, so the first entry is registered as "Cheats"; it
    /// is written in full because inside Client.Game.Cheats the bare word means the namespace.
    /// Renaming a class here also changes its registered name, and content that uses the old one
    /// must change with it.
    /// </summary>
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<Client.UI.Cheats.Cheats>(nameof(Client.UI.Cheats.Cheats))
        .Register<CheatsCurrencies>(nameof(CheatsCurrencies))
        .Register<CheatsLevels>(nameof(CheatsLevels))
        .Register<CheatsCurrenciesButtonView>(nameof(CheatsCurrenciesButtonView))
        .Register<CheatsLevelsItemView>(nameof(CheatsLevelsItemView))
        .Register<FpsCounter>(nameof(FpsCounter))
        .Register<ProfilerMonitor>(nameof(ProfilerMonitor))
        .Register<ConsoleLockButton>(nameof(ConsoleLockButton))
        .Register<ConsoleLockConfig>(nameof(ConsoleLockConfig))
        .Register<DebugConsoleModel>(nameof(DebugConsoleModel))
        .Register<DebugConsoleView>(nameof(DebugConsoleView))
        .Register<Group>(nameof(Group))
        .Register<ConsoleLayout>(nameof(ConsoleLayout))
        .Register<LogViewer>(nameof(LogViewer))
        .Register<ElementButtonView>(nameof(ElementButtonView))
        .Register<ElementInputView>(nameof(ElementInputView))
        .Register<ElementToggleView>(nameof(ElementToggleView))
        .Register<ElementLabelView>(nameof(ElementLabelView))
        .Register<ElementSliderView>(nameof(ElementSliderView))
        .Register<ElementSelectorView>(nameof(ElementSelectorView));
}
