namespace Pellora.Game.monetisation;

/// <summary>
/// A banner at the bottom of the window. It is drawn only once its ad has loaded and while it is
/// shown; a banner whose load failed stays blank, as a real one does.
/// </summary>
public sealed class BannerView(AdFormat format, string unitId)
{
    public AdFormat Format { get; } = format;

    public string UnitId { get; } = unitId;

    public bool Loaded { get; private set; }

    public bool Visible { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>The banner is on screen now.</summary>
    public bool OnScreen => Loaded && Visible && !Destroyed;

    public void LoadAd(IAdNetwork network, Action<string> failed) =>
        network.Load(Format, Format.ToString(), UnitId, (ad, error) =>
        {
            if (ad is null)
            {
                failed(error ?? "");
                return;
            }

            Loaded = true;
        });

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    public void Destroy() => Destroyed = true;
}
