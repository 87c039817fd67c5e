namespace Pebblemoor.Engine;

/// <summary>A scene that can be loaded by name: what its installer binds is what the scene holds.</summary>
public sealed record SceneDefinition(string Name, Action<Bindings> Install, bool UsesProject = true);
