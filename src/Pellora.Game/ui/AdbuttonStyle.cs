using Pellora.Engine.Rendering;
using Pellora.Game.monetisation;

namespace Pellora.Game.ui;

/// <summary>A popup's rewarded-video button as the configuration restyles it: its placement, background, icon and caption.</summary>
public sealed class AdbuttonStyle
{
    public menuPlacementType menuType;
    public UiImage? bg;
    public UiImage? icon;
    public TextLabel? adInfo;
}
