namespace Stairshot.Automation;

/// <summary>One line of an automation script: when it may run, and what it does.</summary>
public sealed record ScriptLine(int number, double time, ScriptCommand command, string source);
