/*
 * Checks the built-in word tables, one for each of nine languages, and how a text travels from
 * them to a caption. WordTables.ForLanguage gives the table, save_words or set__words fills its
 * Texts, and what_is_translataion hands the text at an index to the components of a receiving
 * object. A table must be filled before it has anything to deliver. CaptionProbe takes the place
 * of a caption and records what arrives, so the tests can count deliveries as well as compare
 * texts. Tables are shared instances that survive scene changes.
 */
using Kickstand.Engine;
using Kickstand.Game.Localization;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Tests.Localization;

public class WordTableTests : GameFixture
{
    /// <summary>
    /// One entry for each value of Word_is, so the valid indexes run from 0 to 96.
    /// </summary>
    private const int WordCount = 97;

    /// <summary>Stands in for a caption: records every text handed to it.</summary>
    private sealed class CaptionProbe : Behaviour
    {
        public readonly List<string> Received = [];

        /// <summary>
        /// The probe implements no interface, so the tables can reach this method only by its name;
        /// renaming it would leave Received empty.
        /// </summary>
        public void translated_text_is(string temp) => Received.Add(temp);
    }

    private static CaptionProbe NewCaption() => new SceneObject("Caption").AddComponent<CaptionProbe>();

    /// <summary>
    /// Uses a fresh caption for each read, so Single fails both when nothing is delivered and when
    /// a text arrives twice.
    /// </summary>
    private static string Read(IWordTable table, int index)
    {
        var caption = NewCaption();
        table.what_is_translataion(index, caption.SceneObject);
        return Assert.Single(caption.Received);
    }

    // First, last, a repeated text and one with digits per language.
    [Theory]
    [InlineData(1, Word_is.RateUs, "RATE US")]
    [InlineData(1, Word_is.Coinsareaddedtoyourtotalcoins, "100 COINS ARE ADDED TO YOUR TOTAL COINS")]
    [InlineData(1, Word_is.youLostTryAgain, "you lost, try again")]
    [InlineData(2, Word_is.RateUs, "给我们打分")]
    [InlineData(2, Word_is.Equiped, "装备")]
    [InlineData(2, Word_is.pack5, "包5")]
    [InlineData(2, Word_is.youLostTryAgain, "你输了，再试一次")]
    [InlineData(3, Word_is.RateUs, "Bizi değerlendirin")]
    [InlineData(3, Word_is.Done, "tamam")]
    [InlineData(3, Word_is.ShareThisGameWithYourFriends, "Bu oyunu paylaş ve arkadaşlarınla \u200B\u200Byarış")]
    [InlineData(3, Word_is.youLostTryAgain, "kaybettin, tekrar dene")]
    [InlineData(4, Word_is.RateUs, "оцените нас")]
    [InlineData(4, Word_is.Resume, "Продолжить")]
    [InlineData(4, Word_is.cluster3, "кластер 3")]
    [InlineData(4, Word_is.youLostTryAgain, "ты проиграл, попробуй еще раз")]
    [InlineData(5, Word_is.RateUs, "قيمنا")]
    [InlineData(5, Word_is.Bundle5, "حزمة 5")]
    [InlineData(5, Word_is.Coinsareaddedtoyourtotalcoins, "تتم إضافة 100 قطعة نقدية إلى مجموع العملات المعدنية")]
    [InlineData(5, Word_is.youLostTryAgain, "لقد فقدت ، حاول مرة أخرى")]
    [InlineData(6, Word_is.RateUs, "Nos califica")]
    [InlineData(6, Word_is.Agree, "De acuerdo")]
    [InlineData(6, Word_is.Coinsareaddedtoyourtotalcoins, "Se añaden 100 monedas a tu total de monedas")]
    [InlineData(6, Word_is.youLostTryAgain, "perdiste, intenta de nuevo")]
    [InlineData(7, Word_is.RateUs, "đánh giá chúng tôi")]
    [InlineData(7, Word_is.Resume, "Tiếp tục")]
    [InlineData(7, Word_is.Bundle3, "Gói 3")]
    [InlineData(7, Word_is.youLostTryAgain, "bạn thua rồi, thử lại")]
    [InlineData(8, Word_is.RateUs, "nilai kami")]
    [InlineData(8, Word_is.pack1, "pak 1")]
    [InlineData(8, Word_is.youLostTryAgain, "Anda kalah, coba lagi")]
    [InlineData(9, Word_is.RateUs, "私たちを評価してください")]
    [InlineData(9, Word_is.Purchase, "購入")]
    [InlineData(9, Word_is.cluster5, "クラスタ5")]
    [InlineData(9, Word_is.youLostTryAgain, "失くしました、もう一度やり直してください")]
    public void A_filled_table_delivers_the_text_of_a_word(int language, Word_is word, string expected)
    {
        var table = WordTables.ForLanguage(language)!;
        table.save_words(WordCount);
        // The comparison is exact. One Turkish text holds two zero-width spaces, written as
        // escapes in its row because they could not be seen otherwise.
        Assert.Equal(expected, Read(table, (int)word));
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    public void Every_table_holds_one_text_per_word_and_nothing_past_them(int language)
    {
        var table = WordTables.ForLanguage(language)!;
        table.set__words(WordCount);
        // Ties the count to the enum: a word added to Word_is without a text in each table fails
        // here.
        Assert.Equal(Enum.GetValues<Word_is>().Length, table.Texts!.Length);
        Assert.All(table.Texts, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        // The amount has to be in the digits 100 in each language, the Arabic table included.
        Assert.Contains("100", table.Texts[(int)Word_is.Coinsareaddedtoyourtotalcoins]);

        var caption = NewCaption();
        // 97 is the first index past the end. It is ignored like the negative and the huge one: no
        // exception, and nothing delivered.
        foreach (int index in new[] { WordCount, -1, int.MaxValue }) table.what_is_translataion(index, caption.SceneObject);
        Assert.Empty(caption.Received);
    }

    [Fact]
    public void English_shouts_every_word_but_the_last()
    {
        English.Instance.save_words(WordCount);
        var texts = English.Instance.Texts!;
        Assert.Equal("you lost, try again", texts[96]);
        // The range ends before index 96, so it covers 0 to 95 and leaves out the one lower-case
        // text. Digits pass because upper-casing does not change them.
        Assert.All(texts[..96], text => Assert.Equal(text.ToUpperInvariant(), text));
    }

    [Fact]
    public void Refilling_keeps_the_instance_and_the_contents()
    {
        var table = Russia.Instance;
        table.set__words(WordCount);
        // Kept so that the array from before the refill can be compared with the one after it.
        var first = table.Texts!;
        table.save_words(WordCount);
        Assert.Same(table, Russia.Instance);
        // A refill builds a new array, so code holding on to an earlier Texts goes on reading the
        // old one.
        Assert.NotSame(first, table.Texts);
        Assert.Equal(first, table.Texts);
        // The table lives on its own object named after it and outlasts a scene change.
        Assert.Equal("Russia", table.SceneObject.Name);
        Runtime.Scenes.LoadNow("Empty");
        Frames();
        Assert.Same(table, Russia.Instance);
    }

    [Fact]
    public void A_table_placed_in_the_scene_is_the_one_used()
    {
        // Placed before Instance is first asked for, so the lookup finds this component instead of
        // creating a table of its own.
        var placed = new SceneObject("Words").AddComponent<Spanish>();
        Assert.Same(placed, Spanish.Instance);
        Assert.Same(placed, WordTables.ForLanguage(6));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-1)]
    public void No_table_serves_a_number_outside_the_nine_languages(int language) =>
        Assert.Null(WordTables.ForLanguage(language));

    [Fact]
    public void A_larger_table_leaves_its_extra_entries_empty()
    {
        var table = Japanese.Instance;
        // Asks for 100 entries: 0 to 96 get their words, and 97 to 99 become empty strings rather
        // than null.
        table.save_words(WordCount + 3);
        Assert.Equal("失くしました、もう一度やり直してください", table.Texts![96]);
        Assert.Equal(["", "", ""], table.Texts[WordCount..]);
        // Index 99 lies inside the array, so the empty text is delivered; only an index outside
        // the array is ignored.
        Assert.Equal("", Read(table, WordCount + 2));
    }

    [Fact]
    public void A_smaller_table_is_filled_as_far_as_it_goes_then_fails()
    {
        var table = Chinese.Instance;
        // The array has room for indexes 0 to 49, so writing word 50 throws. The message names the
        // table and the word, and the part filled so far stays in Texts.
        var error = Assert.Throws<IndexOutOfRangeException>(() => table.set__words(50));
        Assert.Contains("Chinese", error.Message);
        Assert.Contains("word 50", error.Message);
        Assert.Equal(50, table.Texts!.Length);
        Assert.Equal("给我们打分", table.Texts[0]);
        Assert.Equal("装备", table.Texts[49]);
    }

    [Fact]
    public void Delivery_goes_to_every_component_of_the_receiver_and_nowhere_else()
    {
        var table = Vietniem.Instance;
        var caption = NewCaption();
        table.what_is_translataion(0, caption.SceneObject); // before any fill: nothing to give
        Assert.Empty(caption.Received);

        table.save_words(WordCount);
        var second = caption.SceneObject.AddComponent<CaptionProbe>();
        var child = caption.SceneObject.CreateChild("Inner").AddComponent<CaptionProbe>();
        // Both probes on the object receive the text; the probe on the child does not, so a
        // caption's text component must sit on the receiver itself.
        table.what_is_translataion((int)Word_is.Play, caption.SceneObject);
        Assert.Equal(["Chơi"], caption.Received);
        Assert.Equal(["Chơi"], second.Received);
        Assert.Empty(child.Received);

        EngineObject.DestroyImmediate(caption.SceneObject);
        // A destroyed receiver is passed over without an exception. The probe's list is an
        // ordinary object that can still be read, and its count has stayed at one.
        table.what_is_translataion((int)Word_is.Play, caption.SceneObject);
        Assert.Single(second.Received);
    }
}
