using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Samples;

/// <summary>
/// Every word of the nine word tables, one language a page: the page turns every <see cref="FramesPerPage"/>
/// frames, English first. Each label takes its text the way a caption does, from the table by message.
/// </summary>
public static class WordsDemo
{
    public const int FramesPerPage = 20;
    public const int Languages = 9;
    public const int Columns = 4;
    public const int Rows = 25;
    public const float Top = 40f;
    public const float CellWidth = 320f;
    public const float CellHeight = 27f;

    /// <summary>Where word <paramref name="index"/> stands, in window pixels from the top-left corner.</summary>
    public static (float X, float Y) CellOrigin(int index) => (index / Rows * CellWidth, Top + index % Rows * CellHeight);

    public static void Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var background = canvas.SceneObject.CreateChild("Background");
        background.AddComponent<RectTransform>().Stretch();
        background.AddComponent<Image>().Color = Color.FromHex("#1E2430");

        var title = Label(canvas, "Title", 8f, 6f, CellWidth * 2f, 30f);
        title.FontStyle = FontStyle.Bold;
        title.FontSize = 22;

        int words = Enum.GetValues<Language_Changer.Word_is>().Length;
        var labels = new Text[words];
        for (int i = 0; i < words; i++)
        {
            var (x, y) = CellOrigin(i);
            labels[i] = Label(canvas, $"Word {i}", x + 8f, y, CellWidth - 16f, CellHeight);
            labels[i].SceneObject.AddComponent<WordLabel>();
        }
        var pager = canvas.SceneObject.AddComponent<WordPager>();
        pager.Title = title;
        pager.Labels = labels;
    }

    private static Text Label(Canvas canvas, string name, float x, float y, float width, float height)
    {
        var obj = canvas.SceneObject.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        var text = obj.AddComponent<Text>();
        text.Color = Color.White;
        text.FontSize = 17;
        text.Alignment = TextAnchor.MiddleLeft;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 9;
        text.ResizeTextMaxSize = 17;
        return text;
    }

    /// <summary>Receives a word as a caption would and shows it.</summary>
    public sealed class WordLabel : Behaviour
    {
        public void translated_text_is(string temp) => GetComponent<Text>()!.Value = temp;
    }

    /// <summary>Turns the pages: fills the page's table and asks it for each label's word.</summary>
    public sealed class WordPager : Behaviour
    {
        private static readonly string[] Names =
            ["English", "Chinese", "Turkish", "Russian", "Arabic", "Spanish", "Vietnamese", "Indonesian", "Japanese"];

        public Text Title = null!;
        public Text[] Labels = [];
        private int _frames;
        private int _shown = -1;

        /// <summary>The language number on screen.</summary>
        public int LanguageNumber => _shown + 1;

        protected override void Update()
        {
            int page = _frames++ / FramesPerPage % Languages;
            if (page != _shown) Show(page);
        }

        private void Show(int page)
        {
            _shown = page;
            var table = WordTables.ForLanguage(page + 1)!;
            table.save_words(Labels.Length);
            for (int i = 0; i < Labels.Length; i++) table.what_is_translataion(i, Labels[i].SceneObject);
            // Arabic is stored as typed and shaped for the screen, as the game's captions do.
            bool arabic = page + 1 == ArabicShaper.LanguageNumber;
            foreach (var label in Labels) CaptionText.Show(label, arabic ? ArabicShaper.Shape(label.Value) : label.Value);
            Title.Value = $"{page + 1} {Names[page]}";
        }
    }
}
