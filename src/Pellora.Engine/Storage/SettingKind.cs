namespace Pellora.Engine.Storage;

/// <summary>The kind a value was written as. The numbers are the tags in the settings file, so they never change.</summary>
internal enum SettingKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
