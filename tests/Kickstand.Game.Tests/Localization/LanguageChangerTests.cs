/*
 * Puts translated captions into a scene and checks which text they show for each stored language.
 * A caption uses either a word from the built-in tables or its own list of texts, and keeps its
 * authored text when neither has an entry for the language. Choose writes the stored language
 * only; a caption picks it up on waking, or when the manager announces a change. Most tests
 * therefore choose first and build the caption afterwards.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Tests.Localization;

public sealed class LanguageChangerTests : GameFixture
{
    private const string Authored = "authored";

    /// <summary>A caption showing its authored text, with a changer set up before it wakes.</summary>
    private static (Text Caption, Language_Changer Changer) Caption(Word_is word, params string[] ownTexts)
    {
        var obj = new SceneObject("Caption");
        // The object is inactive while the word and own texts are assigned, so the changer first
        // looks at them when SetActive(true) wakes it.
        obj.SetActive(false);
        var caption = obj.AddComponent<Text>();
        caption.Value = Authored;
        var changer = obj.AddComponent<Language_Changer>();
        (changer.word_text_is, changer.extra_text) = (word, ownTexts);
        obj.SetActive(true);
        return (caption, changer);
    }

    private static void Choose(int language) => StoredKeys.LanguageSelected.Value = language;

    /// <summary>
    /// The index is the language number, with 0 for no language: 4 gives "ru". The Arabic entry
    /// mixes letters with a digit, so shaping visibly changes both.
    /// </summary>
    private static readonly string[] TenTexts = ["none", "en", "zh", "tr", "ru", "ar بيت 2", "es", "vi", "id", "ja"];

    [Theory]
    [InlineData(1, Word_is.Resume, "RESUME")]
    [InlineData(3, Word_is.Done, "tamam")]
    [InlineData(9, Word_is.Purchase, "購入")]
    public void A_word_caption_shows_its_word_in_the_stored_language(int language, Word_is word, string shown)
    {
        Choose(language);
        var (caption, changer) = Caption(word);
        Assert.Equal(shown, caption.Value);
        Assert.Equal((int)word, changer.selected_text_count_is);
        Assert.Equal(language, Language_Changer.language_number);
        Assert.False(changer.is_own_text);
    }

    [Fact]
    public void An_arabic_word_is_shaped_with_arabic_indic_digits_and_wraps_from_the_right()
    {
        Choose(5);
        var (caption, _) = Caption(Word_is.Coinsareaddedtoyourtotalcoins);
        Assert.Equal(ArabicShaper.Shape(Arabic.Words[31]), caption.Value);
        // The word contains 100 in the table; on screen its digits must be Arabic-Indic and the
        // Latin ones gone.
        Assert.Contains("١٠٠", caption.Value);
        Assert.DoesNotContain("100", caption.Value);
        Assert.True(caption.RightToLeft);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Without_a_language_of_the_nine_a_word_caption_keeps_its_authored_text(int language)
    {
        // 0 and 10 lie just outside the valid range of 1 to 9 on either side.
        Choose(language);
        Assert.Equal(Authored, Caption(Word_is.Play).Caption.Value);
    }

    [Fact]
    public void No_stored_language_reads_as_none()
    {
        Assert.Equal(Authored, Caption(Word_is.Play).Caption.Value);
        Assert.Equal(0, Language_Changer.language_number);
    }

    [Theory]
    [InlineData(0, "none")]
    [InlineData(4, "ru")]
    public void Ten_filled_texts_make_an_own_text_caption(int language, string shown)
    {
        Choose(language);
        var (caption, changer) = Caption(Word_is.Play, TenTexts);
        Assert.True(changer.is_own_text);
        Assert.Equal(shown, caption.Value);
    }

    [Fact]
    public void An_own_text_in_arabic_is_shaped()
    {
        Choose(5);
        var (caption, _) = Caption(Word_is.Play, TenTexts);
        Assert.Equal(ArabicShaper.Shape("ar بيت 2"), caption.Value);
        Assert.True(caption.RightToLeft);
    }

    [Fact]
    public void One_empty_own_text_leaves_the_caption_on_its_word()
    {
        Choose(4);
        // A copy is changed, because TenTexts is static and shared with the other tests.
        var texts = TenTexts.ToArray();
        // The gap is at 7 while language 4 is chosen, so one empty entry rejects the whole list
        // even though the text needed is filled.
        texts[7] = "";
        var (caption, changer) = Caption(Word_is.Resume, texts);
        Assert.False(changer.CheckForFills());
        Assert.False(changer.is_own_text);
        Assert.Equal("Продолжить", caption.Value);
    }

    [Fact]
    public void An_own_text_list_too_short_for_the_language_keeps_the_caption_as_it_is()
    {
        Choose(6);
        var (caption, changer) = Caption(Word_is.Play, "none", "en", "zh");
        // Three filled texts still count as an own list: what matters is that none is empty, not
        // that there are ten. Index 6 lies past its end, so the caption is left alone.
        Assert.True(changer.is_own_text);
        Assert.Equal(Authored, caption.Value);
    }

    [Fact]
    public void A_shown_caption_follows_a_change_of_language_and_a_hidden_one_catches_up_when_shown()
    {
        Choose(1);
        var (shown, _) = Caption(Word_is.Resume);
        var (hidden, _) = Caption(Word_is.Resume);
        hidden.SceneObject.SetActive(false);

        Choose(4);
        // Storing the language alone does not reach captions already awake; the announcement does.
        // The hidden one misses it and reads the stored language when it is shown again.
        Language_Changer_Manager.AnnounceLanguageChange();
        Assert.Equal("Продолжить", shown.Value);
        Assert.Equal("RESUME", hidden.Value);
        hidden.SceneObject.SetActive(true);
        Assert.Equal("Продолжить", hidden.Value);
    }

    [Fact]
    public void An_object_without_a_label_takes_the_word_quietly()
    {
        Choose(2);
        var changer = new SceneObject("Bare").AddComponent<Language_Changer>();
        Assert.Null(changer.my_text);
        // With no label there is nothing to assert on; the test passes if this call does not
        // throw.
        changer.translated_text_is("anything");
    }
}
