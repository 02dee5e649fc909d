using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// The effects browser: shows the current effect's number and name, sets it off where the background is clicked
/// (or at the centre on space), and steps through the effects with the arrows (or z / left and x / right).
/// </summary>
public class GameManagerFX : Behaviour
{
    public const string Background = "BG", RightArrow = "UI-arrow-right", LeftArrow = "UI-arrow-left", Instructions = "Instructions";
    public const string PressMessage = "Go";

    public TextMesh? text_fx_name;
    public SceneObject[] effects = [];
    public int index_fx;

    protected override void Start() => ShowName();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && Camera.Main is { } main) Click(main.ScreenPointToRay(Input.MousePosition).Origin);
        if (Input.GetKeyDown(KeyCode.Z) || Input.GetKeyDown(KeyCode.LeftArrow)) Step(-1, SceneObject.Find(LeftArrow));
        if (Input.GetKeyDown(KeyCode.X) || Input.GetKeyDown(KeyCode.RightArrow)) Step(1, SceneObject.Find(RightArrow));
        if (Input.GetKeyDown(KeyCode.Space)) SetOff(Vector3.Zero);
    }

    private void Click(Vector3 origin)
    {
        var hit = Physics.OverlapPoint2D(new Vector2(origin.X, origin.Y))?.SceneObject;
        switch (hit?.Name)
        {
            case Background: SetOff(new Vector3(origin.X, origin.Y, 0f)); break;
            case RightArrow: Step(1, hit); break;
            case LeftArrow: Step(-1, hit); break;
            case Instructions: Destroy(hit); break;
        }
    }

    private void Step(int by, SceneObject? arrow)
    {
        arrow?.SendMessage(PressMessage);
        if (effects.Length == 0) return;
        index_fx = (index_fx + by + effects.Length) % effects.Length;
        ShowName();
    }

    private void SetOff(Vector3 at)
    {
        if (effects.Length > 0) Instantiate(effects[index_fx], at, Quaternion.Identity);
    }

    private void ShowName()
    {
        if (text_fx_name is not null && effects.Length > 0) text_fx_name.Text = $"[{index_fx + 1}] {effects[index_fx].Name}";
    }
}
