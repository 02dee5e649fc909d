using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Passes a picture number on to another object as "change_tex".</summary>
public class texture_no : Behaviour
{
    public const string Message = "change_tex";

    public SceneObject? obj;

    public void texture_is(int no) => obj?.SendMessage(Message, no);
}
