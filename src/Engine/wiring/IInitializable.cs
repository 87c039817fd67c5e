namespace Pebblemoor.Engine;

/// <summary>A service with a start-up operation, which its container runs once, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
