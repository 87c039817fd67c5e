using Autofac;

namespace Pebblemoor.Engine;

/// <summary>Loads scenes by name, one after another, and builds the project container for the first that needs it.</summary>
public sealed class SceneManager
{
    private readonly Stage _stage;
    private readonly StageOptions _options;
    private readonly IContainer _engine;
    private readonly Queue<SceneLoad> _loads = new();

    internal SceneManager(Stage stage, StageOptions options)
    {
        _stage = stage;
        _options = options;
        Scene = stage.Root.Add(new Scene("Empty"));
        Project = stage.Root.Add(new Project());

        var builder = new ContainerBuilder();
        object[] services = [stage, stage.Clock, stage.Content, stage.Preferences, stage.Mixer, stage.Input, stage.Settings, this, Project];
        foreach (var service in services)
            builder.RegisterInstance(service).AsSelf().ExternallyOwned();
        _engine = builder.Build();

        if (options.Scenes is [var first, ..])
            Load(first.Name);
    }

    public Scene Scene { get; private set; }

    public Project Project { get; }

    public bool IsLoading => _loads.Count > 0;

    /// <summary>Whether a change of scene has begun (<see cref="BeginChange"/>) and the next scene has not loaded yet.</summary>
    public bool IsChanging { get; private set; }

    /// <summary>Whether the scene that is up is built on the project, as the game's own are and a loading screen is not.</summary>
    public bool IsProjectScene { get; private set; }

    /// <summary>
    /// Whether the host has shown none of the frames yet, as a window does while the first pictures are painted. Meanwhile a scene that
    /// loads a step a frame takes only its first step, so that the loading screen is seen before the rest of the load holds it still.
    /// </summary>
    public bool IsUnseen { get; set; }

    /// <summary>
    /// Whether a load waits before its first step too, as while the host expects to show its first frame soon: the first step of the
    /// first scene is the project's set-up, which holds the window still for a quarter of a second.
    /// </summary>
    public bool HoldsLoads { get; set; }

    /// <summary>
    /// Notes that the scene is about to be replaced, as a loading screen does when it begins to cover the scene, before it asks for
    /// the load: until the next scene has loaded, the host may leave work that can wait.
    /// </summary>
    public void BeginChange() => IsChanging = true;

    /// <summary>Replaces the scene, also by itself, at the start of the next frame.</summary>
    public SceneLoad Load(string name) => Request(name, atOnce: true);

    /// <summary>Replaces the scene a step a frame, so that a loading screen can show the progress.</summary>
    public SceneLoad LoadAsync(string name) => Request(name, atOnce: false);

    internal void ContinueLoading()
    {
        if (!_loads.TryPeek(out var load) || HoldsLoads || (IsUnseen && load.IsUnderWay))
            return;

        load.Continue();
        if (!load.IsDone)
            return;

        _loads.Dequeue();
        IsChanging = false;
    }

    internal void Close()
    {
        Scene.DestroyNow();
        Project.DestroyNow();
        _engine.Dispose();
    }

    private SceneLoad Request(string name, bool atOnce)
    {
        var definition = _options.Scenes.FirstOrDefault(scene => scene.Name == name)
            ?? throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        var load = new SceneLoad(atOnce, () => BuildProjectFor(definition), () => Replace(definition));
        _loads.Enqueue(load);
        return load;
    }

    private void BuildProjectFor(SceneDefinition definition)
    {
        if (definition.UsesProject && !Project.IsBuilt)
            Project.Build(_engine, _options.InstallProject);
    }

    private void Replace(SceneDefinition definition)
    {
        Scene.DestroyNow();
        Scene = _stage.Root.Add(new Scene(definition.Name));
        Scene.SetSiblingIndex(0);
        IsProjectScene = definition.UsesProject;
        Scene.Build(definition.UsesProject ? Project.Container : _engine, bindings =>
        {
            bindings.Instance(Scene).Instance(Scene.Camera);
            definition.Install(bindings);
        });
        Log.Info($"Scene {definition.Name} is up.");
    }
}
