using Pebblemoor.Town.Inhabitants.Animals;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>What a bird says from its perch.</summary>
public class BirdMind : Component
{
    public void Setup(Bird bird) => throw new NotImplementedException();

    public void Activate(bool on)
    {
    }

    public void ShowComment(Node bird, int perch) => throw new NotImplementedException();
}
