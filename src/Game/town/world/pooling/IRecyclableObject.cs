using System.Text.Json.Nodes;

namespace Pebblemoor.Town.World.Pooling;

/// <summary>Something on a pooled node that is told when the node is taken from its pool.</summary>
public interface IRecyclableObject
{
    /// <summary>The node has just been taken from the pool, or made for it.</summary>
    void OnActive();

    /// <summary>Adapts to the details of a design record.</summary>
    void Fit(JsonNode details);
}
