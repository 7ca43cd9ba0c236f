/*
 * Builds the player's on-screen display as a tree of scene objects and stores its pieces in fields
 * of FirstPersonPlayer, through which they are reached afterwards. Build makes one full-screen
 * canvas first, since the other elements hang under it, directly or through a counter. Mark makes
 * the centred shapes; Counter lays out an ammunition readout from three texts made by Part and
 * wires them into an AmmoCounter. No state is kept here, so a second call would build a second
 * display and overwrite the player's references.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Prefabs.Player;

/// <summary>The kit's own display: the red pain flash, crosshair, hit marker and ammunition counters.</summary>
internal static class PlayerHudCanvas
{
    /// <summary>
    /// Used for both anchors of a mark, which pins it to the middle of the canvas at any screen
    /// size.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform root, FirstPersonPlayer player)
    {
        var canvasObj = new SceneObject("PlayerHud", root);
        canvasObj.AddComponent<UiElement>().Stretch();
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        player.hudCanvas = canvas;

        var pain = new SceneObject("PainFade", canvasObj.transform);
        pain.AddComponent<UiElement>().Stretch();
        var painImage = pain.AddComponent<Image>();
        // Alpha starts at 0, so the full-screen red is invisible until something raises it.
        painImage.color = new Color(0.75f, 0f, 0f, 0f);
        painImage.raycastTarget = false;
        player.painFadeImage = painImage;

        player.crosshairUiObj = Mark(canvasObj, "Crosshair", new Vector2(6, 6), new Color(1f, 1f, 1f, 0.85f)).sceneObject;
        player.hitmarkerUiObj = Mark(canvasObj, "HitMarker", new Vector2(22, 22), new Color(1f, 0.2f, 0.2f, 0.9f)).sceneObject;

        // The same readout is built twice, 2 units apart on each axis, so the black copy shows as
        // a drop shadow of the white one. Both must show the same numbers, or the shadow no longer
        // matches.
        player.ammoUiObjShadow = Counter(canvasObj, "AmmoShadow", new Vector2(-38, -38), Color.black);
        player.ammoUiObj = Counter(canvasObj, "Ammo", new Vector2(-40, -40), Color.white);
    }

    private static Image Mark(SceneObject parent, string name, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, parent.transform);
        var box = obj.AddComponent<UiElement>();
        box.anchorMin = Centre;
        box.anchorMax = Centre;
        box.sizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.color = color;
        // Half the width rounds a square into a disc: a size of 22 gives a radius of 11. The
        // height is not considered, so this holds for equal sides only.
        image.cornerRadius = size.X * 0.5f;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The kit's rounds display: the magazine, a slash and the reserve, right-aligned in a corner.</summary>
    private static SceneObject Counter(SceneObject parent, string name, Vector2 position, Color color)
    {
        var obj = new SceneObject(name, parent.transform);
        var box = obj.AddComponent<UiElement>();
        // Anchors and pivot share one corner, so the negative offsets passed in move the box
        // inward from it.
        box.anchorMin = Vector2.One;
        box.anchorMax = Vector2.One;
        box.pivot = Vector2.One;
        box.anchoredPosition = position;
        box.sizeDelta = new Vector2(240, 48);
        var counter = obj.AddComponent<AmmoCounter>();
        // The three parts split the 240-unit width by anchors: 132 for the magazine, 24 for the
        // slash and 84 for the reserve. The magazine is right-aligned and the reserve
        // left-aligned, so both stay against the slash as their digit counts change.
        counter.magazineText = Part(obj, "Magazine", new Vector2(0f, 0f), new Vector2(0.55f, 1f), 34f, TextAnchor.MiddleRight, color);
        counter.separatorText = Part(obj, "Separator", new Vector2(0.55f, 0f), new Vector2(0.65f, 1f), 26f, TextAnchor.MiddleCenter, color);
        counter.separatorText.text = "/";
        counter.reserveText = Part(obj, "Reserve", new Vector2(0.65f, 0f), Vector2.One, 26f, TextAnchor.MiddleLeft, color);
        return obj;
    }

    private static Text Part(SceneObject parent, string name, Vector2 min, Vector2 max, float size, TextAnchor alignment, Color color)
    {
        var obj = new SceneObject(name, parent.transform);
        var box = obj.AddComponent<UiElement>();
        box.anchorMin = min;
        box.anchorMax = max;
        // With no extra size, the box is exactly the span between its anchors.
        box.sizeDelta = Vector2.Zero;
        var text = obj.AddComponent<Text>();
        text.fontSize = size;
        text.bold = true;
        text.alignment = alignment;
        text.color = color;
        return TextLocalization.MarkAsData(text);
    }
}
