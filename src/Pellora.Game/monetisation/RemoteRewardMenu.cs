using System.Collections;
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.monetisation;

/// <summary>
/// The one-time gift box: a tap opens it, the prize is drawn and shown, and the popup shrinks away
/// by itself. A second tap while it opens does nothing, so the gift pays once; it counts as
/// collected only when it has paid, so a box the game closed on is offered again.
/// </summary>
public sealed class RemoteRewardMenu : Component
{
    public static readonly Rgba Background = new(0.02745098f, 0.02745098f, 0.07058824f, 0.9607843f);

    public List<RewardsItem> rewardTypes = [];

    /// <summary>An opening is under way.</summary>
    public bool clicked;

    public BoxRewardType currentType;
    public GiftBoxAnimation? boxAnimation;
    public UiImage? background;
    public SceneObject? rewardObj;
    public UiImage? rewardImage;
    public TextLabel? rewardCountText;

    /// <summary>The ease of the closing shrink.</summary>
    public Ease thisType = Ease.easeInBack;

    /// <summary>1 once today's gift has been opened and paid.</summary>
    public const string CollectedKey = "Sp_RemoteRewardCollected";

    public void OnRewardClick()
    {
        if (clicked)
        {
            return;
        }

        boxAnimation?.Play("Open");
        clicked = true;
        // The box is open: the prize takes the stage, not the hint to tap it.
        Content?.Find("Hint")?.SetActive(false);
        StartCoroutine(Opening());
    }

    protected override void OnEnable()
    {
        if (background is not null)
        {
            background.color = Background;
        }

        if (Content is { } content)
        {
            content.LocalScale = Vector3.One;
        }

        rewardObj?.SetActive(false);
        Content?.Find("Hint")?.SetActive(true);
        boxAnimation?.Play("idle");
    }

    private SceneObject? Content => gameObject.Children.Count > 0 ? gameObject.Children[0] : null;

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(1.5);
        Draw();
        yield return Wait.Seconds(1.5);
        if (Content is { } content)
        {
            World.Tweens.Scale(content, Vector3.Zero, 0.5f, thisType);
        }

        yield return Wait.Seconds(0.6);
        gameObject.SetActive(false);
        if (Content is { } shrunk)
        {
            shrunk.LocalScale = Vector3.One;
        }

        clicked = false;
    }

    private void Draw()
    {
        if (rewardTypes.Count == 0)
        {
            return;
        }

        var prize = rewardTypes[World.Random.Range(0, rewardTypes.Count)];
        currentType = prize.itemType;

        // Collected with its prize, in the grant's own flush: a box closed before its tap waits for the next start.
        World.Store.SetInt(CollectedKey, 1);
        if (rewardImage is not null)
        {
            rewardImage.sprite = prize.Icon;
        }

        var text = "";
        switch (prize.itemType)
        {
            case BoxRewardType.Life:
                InfiniteLifeTimer.Instance?.OnInfiniteLife(prize.itemValue);
                text = prize.itemValue.ToString(CultureInfo.InvariantCulture) + " min";
                break;
            case BoxRewardType.Diamond:
                // A remote maximum below one still gives the one gem a gift promises.
                var gems = World.Random.Range(1, Math.Max(1, RemoteConfigData.sr_maxDiamonds) + 1);
                InitScript.Instance?.AddGems(gems);
                text = "+" + gems.ToString(CultureInfo.InvariantCulture);
                GameAnalytics.EarnVirtualCurrency("gems", gems, nameof(menuPlacementType.special_reward), "free");
                break;
        }

        World.Store.Save();

        if (rewardCountText is not null)
        {
            rewardCountText.text = text;
        }

        GameAnalytics.SpecialRewardClaimed(prize.itemValue.ToString(CultureInfo.InvariantCulture), prize.itemValue);
        if (rewardObj is not null)
        {
            rewardObj.SetActive(true);
            rewardObj.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            World.Tweens.Scale(rewardObj, Vector3.One, 0.45f, Ease.easeOutBack);
        }
    }
}
