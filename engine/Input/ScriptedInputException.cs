namespace Ridgeback.Engine.Input;

/// <summary>A line of a scripted input file that cannot be understood.</summary>
public sealed class ScriptedInputException(int lineNumber, string problem)
    : FormatException($"Scripted input, line {lineNumber}: {problem}")
{
    public int LineNumber { get; } = lineNumber;
}
