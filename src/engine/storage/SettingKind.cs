namespace Stairshot.Engine.Storage;

/// <summary>The three types a setting can have.</summary>
internal enum SettingKind { Int, Float, Text }
