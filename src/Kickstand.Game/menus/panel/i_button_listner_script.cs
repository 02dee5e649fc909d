using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The privacy button: each press slides the privacy panel in or back out.</summary>
public class i_button_listner_script : Behaviour
{
    public Animator? privacy_policy_button;
    public bool alter;

    public void i_button_listner()
    {
        if (!alter)
        {
            alter = true;
            privacy_policy_button?.SetBool("move_out", false);
            privacy_policy_button?.SetBool("move_back", true);
        }
        else
        {
            privacy_policy_button?.SetBool("move_back", false);
            privacy_policy_button?.SetBool("move_out", true);
            alter = false;
        }
    }
}
