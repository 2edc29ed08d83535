using Pellora.Engine.Rendering;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

public class PopupLayoutTests
{
    // Cards (insets) that touch or spill over a panel's rounded edge, drawn inside its soft shadow, look broken;
    // the ribbon and the close button poke out on purpose.
    private const float Margin = 30f;

    [Fact]
    public void Every_card_of_every_popup_lies_inside_its_panel()
    {
        _ = new TestGame(Levels.Plain(3, 3), start: false);
        var spills = new List<string>();
        foreach (var popup in CanvasGlobalMenu.Instance!.gameObject.Children)
        {
            if (popup.Find("Image") is not { } panel || panel.GetComponent<UiImage>() is not { } frame)
            {
                continue;
            }

            foreach (var card in panel.Children)
            {
                if (card.GetComponent<UiImage>() is { sprite: "inset" } inset
                    && (Math.Abs(card.LocalPosition.X) + inset.size.X / 2f + Margin > frame.size.X / 2f
                        || Math.Abs(card.LocalPosition.Y) + inset.size.Y / 2f + Margin > frame.size.Y / 2f))
                {
                    spills.Add(popup.Name + "/" + card.Name);
                }
            }
        }

        Assert.Empty(spills);
    }
}
