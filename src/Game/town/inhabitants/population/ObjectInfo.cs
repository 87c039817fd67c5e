namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>A node taken from the pool, with the tag under which it goes back.</summary>
public sealed class ObjectInfo(Node sceneObject, string tag)
{
    public Node SceneObject { get; } = sceneObject;

    public string Tag { get; } = tag;
}
