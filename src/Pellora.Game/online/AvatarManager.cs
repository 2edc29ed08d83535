using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.online;

/// <summary>A friend's marker on a level button of the map, where the friend has got to.</summary>
public sealed class AvatarManager : Component
{
    public const string Name = "FriendAvatar";

    public SpriteRenderer? icon;

    public TextLabel? playerLevel;

    public string fbID = "";

    /// <summary>Puts the marker of the friend at this level on the button, or takes away one that no longer belongs.</summary>
    public static void Place(SceneObject button, int level)
    {
        var marker = button.Find(Name);
        if (!SocialController.FriendsMapData.TryGetValue(level, out var friend))
        {
            if (marker is not null)
            {
                button.World.DestroyImmediate(marker);
            }

            return;
        }

        if (marker is null)
        {
            marker = button.World.Create(Name, button);
            marker.LocalPosition = new Vector3(0f, 2f, 0f);
            marker.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            marker.AddComponent(new AvatarManager { icon = marker.AddComponent(new SpriteRenderer { sprite = "map/pin", color = Rgba.Hex("#4F8FE6"), sortingOrder = 19 }) });

            // The friend's face over the pin's round head; until it has arrived, the head's star shows.
            var picture = button.World.Create("Picture", marker);
            picture.LocalPosition = new Vector3(0f, 0.28f, 0f);
            picture.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            picture.AddComponent(new SpriteRenderer { sortingOrder = 20 });
        }

        marker.GetComponent<AvatarManager>()!.fbID = friend.fbID;
        marker.Find("Picture")!.GetComponent<SpriteRenderer>()!.sprite = RuntimePictures.Avatar(friend.fbID);
    }
}
