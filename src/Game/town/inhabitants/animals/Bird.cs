namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>A bird that sits on perches, turns, flies from perch to perch and says a line now and then.</summary>
public class Bird : Component
{
    /// <summary>The node that is placed and flown.</summary>
    public Node? GO { get; set; }

    public Animal.BirdType BirdType { get; set; }

    public void SetPosition(Vector2 point) => throw new NotImplementedException();

    public void LookAt(Vector2 point, int duration) => throw new NotImplementedException();

    public void Move(Animal animal, Vector2 target, Vector2 lookAt) => throw new NotImplementedException();
}
