using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// The life shop popup's two states: offering a refill with the time to the next life, or, once
/// the lives are full while it is open, saying so in place of the buttons and the countdown. The
/// refill's price follows the lives every frame, as a life may arrive while the shop is open and
/// the price charged is always the one shown.
/// </summary>
public sealed class LifeShop : Component
{
    public const string FullText = "Your lives are full!";

    public static LifeShop? instance;

    public SceneObject? buyButton;
    public SceneObject? adButton;
    public SceneObject? textInfo;
    public SceneObject? nextLife;
    public TextLabel? price;

    private int shownPrice = -1;

    /// <summary>The popup has switched to its full state since it opened.</summary>
    public bool menuChanges;

    public void DisableButtons()
    {
        if (menuChanges)
        {
            return;
        }

        menuChanges = true;
        buyButton?.SetActive(false);
        adButton?.SetActive(false);
        nextLife?.SetActive(false);
        textInfo?.SetActive(true);
    }

    protected override void Awake()
    {
        instance = this;
        buyButton ??= gameObject.Find("Image/BuyLife");
        adButton ??= gameObject.Find("Image/Video");
        textInfo ??= gameObject.Find("Image/Info");
        nextLife ??= gameObject.Find("Image/NextLife");
        price ??= gameObject.Find("Image/BuyLife/Price")?.GetComponent<TextLabel>();
        if (textInfo?.GetComponent<TextLabel>() is { } label)
        {
            label.text = Localization.Get(FullText);
        }
    }

    // The video button is left to the popup's own check, which shows it only when an ad is ready.
    protected override void OnEnable()
    {
        buyButton?.SetActive(true);
        nextLife?.SetActive(true);
        textInfo?.SetActive(false);
        menuChanges = false;
        ShowPrice();
    }

    protected override void LateUpdate() => ShowPrice();

    private void ShowPrice()
    {
        if (price is null || InitScript.Instance is not { } profile || profile.RefillPrice == shownPrice)
        {
            return;
        }

        shownPrice = profile.RefillPrice;
        price.text = shownPrice.ToString(CultureInfo.InvariantCulture);
    }
}
