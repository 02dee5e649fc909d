using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>The chosen rider's portrait and name on the HUD; entry 0 of both arrays is never shown.</summary>
public class Ingame_Player_Image_Name : Behaviour
{
    public Sprite?[] Players_Images = [];
    public string[] Players_Names = [];
    public Text? Player_Name_Text;
    private int character_number;
    private Image? _image_Component;

    protected override void Awake() => ShowWhenSet();

    protected override void Start() => ShowWhenSet();

    protected override void OnEnable() => ShowWhenSet();

    private void ShowWhenSet()
    {
        bool set = Players_Images.Length > 1 && Players_Images[1] is not null
            && Players_Names.Length > 1 && Players_Names[1] != "" && Player_Name_Text is not null;
        if (set) Give_Image_Name();
    }

    public void Give_Image_Name()
    {
        _image_Component = GetComponent<Image>();
        character_number = game_data.Instance.ist_character_no;
        // A rider number the arrays do not cover leaves the portrait as it is.
        if (character_number < 0 || character_number >= Players_Images.Length || character_number >= Players_Names.Length) return;
        if (_image_Component is not null) _image_Component.Sprite = Players_Images[character_number];
        Player_Name_Text!.Value = Players_Names[character_number];
    }
}
