namespace Pellora.Engine.Input;

public enum ScriptStepKind
{
    Tap,
    Drag,
    Key,
    Wait,
    Shot,
}
