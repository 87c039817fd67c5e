namespace Pebblemoor.Tests;

/// <summary>Small design data for the town's tests, and stand-ins for the layers that they record.</summary>
public static class TownFixtures
{
    /// <summary>Area 1 (kind 1, from XP level 1) holds the resort, two roads and a bench; area 2 (kind 2, level 5) a bench.</summary>
    public static SegmentsContainer Areas() => SegmentsContainer.From(new SegmentsDesign(
        [new AreaTypeDesign(1, 1, "resort", ["010", "111", "010"]), new AreaTypeDesign(2, 5, "park", ["11", "11"])],
        [
            new SegmentDesign(1, 1, 10, 10,
            [
                new DefaultBuildingDesign(232, 50, 10, 11, BuildingType.Unit),
                new DefaultBuildingDesign(976, 51, 11, 10, BuildingType.Road),
                new DefaultBuildingDesign(975, 52, 12, 11, BuildingType.Road, Rotation: 180),
                new DefaultBuildingDesign(153, 53, 11, 12, BuildingType.Item),
            ]),
            new SegmentDesign(2, 2, 20, 20, [new DefaultBuildingDesign(153, 54, 20, 20, BuildingType.Item)]),
        ]));

    /// <summary>A game whose map knows these areas, and whose layers are the recorder.</summary>
    public static TownDriver WithAreas(AreaRecorder layers, bool editMode = false, Action<Bindings>? more = null) => new(scene =>
    {
        scene.Instance(Areas()).Instance<IAreaBuilder>(layers);
        more?.Invoke(scene);
    }, editMode);

    /// <summary>A stage of the engine alone on a content folder of its own, which a test may write into.</summary>
    public sealed class ContentStage : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

        public ContentStage()
        {
            Content = new ContentStore(Path.Combine(_folder.FullName, "content"));
            Stage = new Stage(new StageOptions
            {
                Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
                Logger = Log,
                Content = Content,
                Scenes = [new SceneDefinition("Map", _ => { }, UsesProject: false)],
            });
            Stage.Tick(0);
        }

        public RecordingLog Log { get; } = new();

        public ContentStore Content { get; }

        public Stage Stage { get; }

        public void Write(string file, string text)
        {
            var path = Content.PathOf(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        /// <summary>Puts the component into the scene, where it wakes at once.</summary>
        public T Add<T>(T component)
            where T : Component
        {
            Stage.MakeCurrent();
            Stage.Scenes.Scene.Add(new Node(typeof(T).Name)).Attach(component);
            return component;
        }

        public void Dispose()
        {
            Stage.Dispose();
            _folder.Delete(recursive: true);
        }
    }
}

/// <summary>Stands in for the building layer, the road network and the ground, and writes down what they are asked to do.</summary>
public sealed class AreaRecorder : IAreaBuilder
{
    public List<string> Placed { get; } = [];

    public List<string> Roads { get; } = [];

    public List<Point2INT> Redrawn { get; } = [];

    public void PutBuilding(UnitAbstractData building) => Placed.Add($"{building.Type} at {building.Position}");

    public void AddNewRoadTile(Point2INT cell, TileAbs tile) => Roads.Add($"{tile.type} {tile.subType} at {cell}");

    public void ModifySpriteWithArounds(Point2INT cell) => Redrawn.Add(cell);
}
