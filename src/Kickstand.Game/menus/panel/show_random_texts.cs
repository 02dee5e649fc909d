using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>A label that shows one of its lines, picked at random, such as a riding tip.</summary>
public class show_random_texts : Behaviour
{
    public string[] texts = [];
    public Text? my_text;
    public int random_number;

    protected override void Start()
    {
        my_text = GetComponent<Text>() ?? my_text;
        if (texts.Length == 0) return;
        random_number = GameRandom.Range(0, texts.Length);
        MenuText.Show(my_text, texts[random_number]);
    }
}
