/*
 * Builds a yes-or-no dialog from the caller's texts and two Answer records, and returns it hidden;
 * the caller shows it with SetActive(true), and each answer's own action has to hide it again if
 * it should go away.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>A question over the menu: a dimmed screen, a card with a title, a line and two answers.</summary>
public static class Questions
{
    public readonly record struct Answer(string Name, string Caption, Icon Icon, Color Color, Action? Pressed);

    /// <summary>
    /// The title and line are localized here, so callers pass the plain source text.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, string name, string title, string line, Icon icon, Answer no, Answer yes)
    {
        var modal = UiKit.Modal(canvas, name);
        var card = UiKit.Panel(modal, "Card", Vector2.Zero, new Vector2(700f, 360f));
        UiKit.Icon(card, "Icon", icon, new Vector2(0f, 118f), 64f, UiColors.Gold);
        UiKit.Title(card, "Title", new Vector2(0f, 60f), new Vector2(660f, 56f), title, 38, UiColors.Paper).Localized();
        UiKit.Label(card, "Line", new Vector2(0f, -8f), new Vector2(640f, 72f), line, 24, UiColors.Muted).Localized();
        // The refusing answer sits on the left and is the one marked First.
        MenuKit.BigButton(card, no.Name, no.Caption, no.Icon, new Vector2(-160f, -110f), new Vector2(280f, 84f), no.Color, no.Pressed, 30).First();
        MenuKit.BigButton(card, yes.Name, yes.Caption, yes.Icon, new Vector2(160f, -110f), new Vector2(280f, 84f), yes.Color, yes.Pressed, 30);
        modal.SetActive(false);
        return modal;
    }
}
