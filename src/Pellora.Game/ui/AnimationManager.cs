using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The one popup controller: every popup carries one, and it acts on the popup's name.</summary>
public sealed partial class AnimationManager : Component
{
}
