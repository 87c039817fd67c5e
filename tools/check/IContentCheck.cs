namespace Pebblemoor.Tools;

/// <summary>One pass of <c>./dev check</c>. Every class that implements it is found and run.</summary>
public interface IContentCheck
{
    /// <summary>What it looks at, for the progress line: "the levels".</summary>
    string Subject { get; }

    void Run(ContentStore content, CheckReport report);
}
