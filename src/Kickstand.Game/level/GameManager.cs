using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>Holds the count of level loads of this run and makes sure the scene has a rider.</summary>
public class GameManager : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Riding-level loads since the application started.</summary>
    public static int level_start_count;

    /// <summary>One rider template per rider index.</summary>
    public SceneObject?[] riderTemplates = [];

    public SceneObject? Player;

    protected override void OnEnable()
    {
        ZelkEvents.OnGameStart += GameStart;
        ZelkEvents.OnGameEnd += GameEnd;
        Player = SceneObject.FindWithTag(PlayerTag);
        if (Player is not null) return;
        int index = StoredKeys.PlayerIndex.Value;
        if (index >= 0 && index < riderTemplates.Length && riderTemplates[index] is { } template) Player = EngineObject.Instantiate(template);
    }

    protected override void OnDisable()
    {
        ZelkEvents.OnGameStart -= GameStart;
        ZelkEvents.OnGameEnd -= GameEnd;
    }

    public void GameStart(object? obj, EventArgs args) { }

    public void GameEnd(object? obj, EventArgs args) { }
}
