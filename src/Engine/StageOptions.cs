using Microsoft.Extensions.Logging;

namespace Pebblemoor.Engine;

/// <summary>Everything that a <see cref="Stage"/> takes from outside: its host's facilities and the game to run.</summary>
public sealed record StageOptions
{
    public required PreferenceStore Preferences { get; init; }

    public required ILogger Logger { get; init; }

    public ContentStore Content { get; init; } = ContentStore.Default;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>Fills the project container, when the first scene that uses it loads.</summary>
    public Action<Bindings> InstallProject { get; init; } = _ => { };

    /// <summary>The scenes that can be loaded by name. The first one loads in the first frame.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];
}
