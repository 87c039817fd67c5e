namespace Pebblemoor.Tools;

/// <summary>One pass of <c>./dev check</c>. Every class that implements it is found and run.</summary>
public interface IContentCheck
{
    void Run(ContentStore content, CheckReport report);
}
