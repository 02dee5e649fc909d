using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Level;

/// <summary>Reports a level's start to analytics the first time the player reaches it in order: 1, 2, 3 …</summary>
public class level_Start_analytics : Behaviour
{
    public const string EventSuffix = "_Level_Start";
    public const string LevelParameter = "level_number";

    public Get_Data_From_Server? server_script;

    /// <summary>The race of this scene; a practice ride is not reported.</summary>
    public RaceRecord? Race;

    protected override void Start()
    {
        server_script = CrossPromoClient();
        if (Race is null || Race.Practice) return;
        int level = Math.Max(1, Race.Level);
        // The start-up scene creates the counter with 1; a run that starts in the riding scene reads the same.
        int next = StoredKeys.LevelStartCount.Value;
        if (next != level || server_script is null) return;
        Analytics.CustomEvent(server_script.account_name_is + EventSuffix, new Dictionary<string, object> { [LevelParameter] = next });
        StoredKeys.LevelStartCount.Value = next + 1;
    }

    /// <summary>The cross-promotion client on the object tagged "ads_obj", if there is one.</summary>
    internal static Get_Data_From_Server? CrossPromoClient()
        => SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag)?.GetComponent<Get_Data_From_Server>();
}
