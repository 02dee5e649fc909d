/*
 * Sends a level-complete event under the cross-promotion client's account name; it keeps no
 * record, so calling once per win is the caller's job.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Level;

/// <summary>Reports the first win of the newest unlocked level to analytics.</summary>
public class level_complete_analytics : Behaviour
{
    public const string EventSuffix = "_Level_Complete";

    public Get_Data_From_Server? server_script;

    protected override void Start() => server_script ??= level_Start_analytics.CrossPromoClient();

    public void push_level_complete_data(int level_no)
    {
        // Looks again in case Start has not run or found no client; if there is still none, the
        // win goes unreported.
        server_script ??= level_Start_analytics.CrossPromoClient();
        if (server_script is null) return;
        Analytics.CustomEvent(server_script.account_name_is + EventSuffix, new Dictionary<string, object> { [level_Start_analytics.LevelParameter] = level_no });
    }
}
