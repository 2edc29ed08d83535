using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>The goal panels of the in-level interface and the goal icons of the level and its popups.</summary>
public sealed partial class LevelManager
{
    /// <summary>A goal icon: a picture "Image" with the counters "CountIngr" and "CountIngrForMenu".</summary>
    public Template? ingrTargetPrefab;

    /// <summary>The same icon laid out for the popups' goal rows.</summary>
    public Template? ingrTargetMenuPrefab;

    /// <summary>The goal icons made for the current level, in the level's panel and in its popups.</summary>
    public List<SceneObject> listIngredientsGUIObjects = [];

    /// <summary>The dot styles, for the icons of coloured-dot goals.</summary>
    public SelectedDots[] dotsType = [];

    public string blockTargetSprite = "block";
    public string cageTargetSprite = "cage";
    public string starTargetSprite = "star";

    // The popups' goal rows are this wide before their scale; more goals sit closer rather than spill off the card.
    private const float DialogRowWidth = 440f;

    /// <summary>Shows the goal panel of the new level and sets its counters; a bomb level gets its bombs.</summary>
    public void InitTargets()
    {
        foreach (var panel in new[] { blocksObject, ingrObject, scoreTargetObject, cageTargetObject, bombTargetObject })
        {
            panel?.SetActive(false);
        }

        foreach (var icon in listIngredientsGUIObjects)
        {
            World.Destroy(icon);
        }

        listIngredientsGUIObjects.Clear();
        tempTargetCount.Clear();
        CancelFlyingCopies();
        switch (target)
        {
            case Target.COLLECT:
            case Target.ITEMS:
                CreateCollectableTarget(ingrObject, target, false);
                break;
            case Target.BLOCKS when targetBlocks > 0:
                ShowPanel(blocksObject, targetBlocks);
                break;
            case Target.BOMBS:
                StartCoroutine(InitBombs());
                ShowPanel(bombTargetObject, bombsCollect);
                break;
            case Target.CAGES:
                ShowPanel(cageTargetObject, TargetCages);
                break;
            case Target.SCORE:
                ShowPanel(scoreTargetObject, (int)starsTargetCount);
                break;
        }
    }

    /// <summary>Lays out one icon per goal slot still to collect, centred in the parent.</summary>
    public void CreateCollectableTarget(SceneObject? parentTransform, Target tar, bool ForDialog)
    {
        var prefab = ForDialog ? ingrTargetMenuPrefab ?? ingrTargetPrefab : ingrTargetPrefab;
        if (parentTransform is null || prefab is null)
        {
            return;
        }

        parentTransform.SetActive(true);
        var slots = GoalSlots(tar);
        var spacing = ForDialog ? MathF.Min(200f, DialogRowWidth / Math.Max(1, slots.Count)) : 180f;
        var counterName = tar switch
        {
            Target.BLOCKS => "TargetBlocks",
            Target.CAGES => "TargetCages",
            Target.BOMBS => "TargetBombs",
            _ => "CountIngr",
        };
        var lastSlot = -1;
        for (var k = 0; k < slots.Count; k++)
        {
            var (slot, count, picture) = slots[k];
            var icon = prefab(World);
            icon.Name = "Ingr" + slot;
            icon.SetParent(parentTransform);
            icon.LocalPosition = new Vector3((k - (slots.Count - 1) / 2f) * spacing, 0f, 0f);
            if (icon.Find("Image")?.GetComponent<UiImage>() is { } image)
            {
                image.sprite = picture;
            }

            SetCounter(icon.Find("CountIngr"), counterName, count, slot, !ForDialog);
            SetCounter(icon.Find("CountIngrForMenu"), "CountIngrForMenu", count, slot, ForDialog);
            listIngredientsGUIObjects.Add(icon);
            lastSlot = Math.Max(lastSlot, slot);
        }

        if (parentTransform.GetComponent<UiImage>() is { } back)
        {
            back.size = new Vector2(Math.Max(1, slots.Count) * spacing + 40f, back.size.Y);
        }

        // A popup showing the goal mid-level must not wipe what the level has collected so far.
        if (!ForDialog)
        {
            // One entry per slot up to the last icon, so a slot is found by its number even when an earlier one asks for nothing.
            tempTargetCount = [.. Enumerable.Repeat(0, lastSlot + 1)];
        }
    }

    private List<(int Slot, int Count, string? Picture)> GoalSlots(Target tar)
    {
        var slots = new List<(int, int, string?)>();
        switch (tar)
        {
            case Target.COLLECT:
                for (var i = 0; i < ingrTarget.Count; i++)
                {
                    if (ingrTarget[i].count > 0)
                    {
                        slots.Add((i, ingrTarget[i].count, ingrTarget[i].sprite));
                    }
                }

                break;
            case Target.ITEMS:
                for (var i = 0; i < ingrTarget.Count && i < collectItems.Length; i++)
                {
                    if (ingrTarget[i].count > 0 && collectItems[i] != CollectItems.None)
                    {
                        slots.Add((i, ingrTarget[i].count, DotPicture((int)collectItems[i] - 1, bomb: false)));
                    }
                }

                break;
            case Target.BLOCKS:
                slots.Add((0, targetBlocks, blockTargetSprite));
                break;
            case Target.CAGES:
                slots.Add((0, TargetCages, cageTargetSprite));
                break;
            case Target.BOMBS:
                slots.Add((0, bombsCollect, DotPicture(3, bomb: true)));
                break;
            default:
                slots.Add((0, (int)starsTargetCount, starTargetSprite));
                break;
        }

        return slots;
    }

    private string? DotPicture(int color, bool bomb)
    {
        if (dotsType.Length == 0)
        {
            return null;
        }

        var style = dotsType[SelectedDots.Chosen(World.Store, dotsType.Length)];
        var pictures = bomb ? style.Item_bombs : style.Item_sprites;
        return color >= 0 && color < pictures.Length ? pictures[color] : null;
    }

    private static void ShowPanel(SceneObject? panel, int total)
    {
        if (panel is null)
        {
            return;
        }

        panel.SetActive(true);
        foreach (var counter in Counter_.AllIn(panel))
        {
            counter.totalCount = total;
        }
    }

    private static void SetCounter(SceneObject? label, string name, int total, int slot, bool shown)
    {
        if (label is null)
        {
            return;
        }

        label.Name = name;
        label.SetActive(shown);
        if (label.GetComponent<Counter_>() is { } counter)
        {
            counter.totalCount = total;
            counter.ingrTrackNumber = slot;
        }
    }
}
