/*
 * Checks that Instantiate copies a button together with its components, child objects and
 * settings. The test gives the first button values that are easy to tell apart, copies it under
 * the same canvas and compares the two. It also checks that references inside the copied tree
 * point at the copy's own parts.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

/// <summary>Copies of interface elements, as rows of buttons are made from a first one.</summary>
public sealed class CopyTests : InterfaceFixture
{
    [Fact]
    public void A_copied_button_keeps_its_layout_look_caption_and_the_graphic_it_tints()
    {
        var canvas = NewCanvas();
        var button = Element<Button>(canvas, "First", new Vector2(-200f, 40f), new Vector2(150f, 90f));
        var image = button.SceneObject.AddComponent<Image>();
        (image.Color, image.FillAmount) = (new Color(1f, 0.8f, 0.2f), 0.5f);
        // This reference leads to a component on the same object. If it were copied as it stands,
        // the new button would tint the first button's image; the last assertion guards against
        // that.
        button.TargetGraphic = image;
        var rect = button.SceneObject.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var caption = Element<Text>(button, "Caption", Vector2.Zero, new Vector2(140f, 80f));
        caption.Value = "7";

        var copy = EngineObject.Instantiate(button.SceneObject, canvas.Transform);
        var copyRect = copy.GetComponent<RectTransform>()!;
        var copyImage = copy.GetComponent<Image>()!;
        // Compares with the first button's current values, not with literals, so the test holds
        // whatever the anchor change above did to its position.
        Assert.Equal((rect.AnchoredPosition, rect.SizeDelta, rect.AnchorMin, rect.Pivot), (copyRect.AnchoredPosition, copyRect.SizeDelta, copyRect.AnchorMin, copyRect.Pivot));
        Assert.Equal((image.Color, 0.5f), (copyImage.Color, copyImage.FillAmount));
        Assert.Equal("7", copy.GetComponentInChildren<Text>()!.Value);
        Assert.Same(copyImage, copy.GetComponent<Button>()!.TargetGraphic);
    }
}
