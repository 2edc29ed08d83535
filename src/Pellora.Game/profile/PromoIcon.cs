namespace Pellora.Game.profile;

/// <summary>The picture the cross-promotion button shows for one promoted app.</summary>
public sealed class PromoIcon
{
    public string packName = "";
    public string icon = "";
}
