using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>A popup as its builder fills it: the root the game finds by name, its panel "Image" and its controller.</summary>
public sealed record PopupParts(World World, SceneObject Root, SceneObject Image, AnimationManager Manager);
