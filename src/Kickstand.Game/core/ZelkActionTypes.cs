namespace Kickstand.Game.Core;

/// <summary>What starts a <see cref="ZelkAction"/>.</summary>
public enum ActionState
{
    OnEnable = 0,
    OnDisable = 1,
    OnTriggerEnter = 2,
    OnTriggerExit = 3,
    OnCollisionEnter = 4,
    OnCollisionExit = 5,
    ScriptCall = 6,
}

/// <summary>Run the task, or the configured callbacks.</summary>
public enum ActionType
{
    GameEvents = 0,
    VesperEvents = 1,
}

/// <summary>Which contacting objects pass: any, those whose name contains the text, those whose tag contains it.</summary>
public enum OtherObject
{
    AnyOne = 0,
    SpecifiedName = 1,
    SpecifiedTag = 2,
}

/// <summary>How the target is found before a task that acts on it.</summary>
public enum TargetFindMedhtod
{
    thisObject = 0,
    byCollision = 1,
    byTriggered = 2,
    byTag = 3,
    byName = 4,
}

public enum TaskType
{
    Activate = 0,
    Deactivate = 1,
    SendMessage = 2,
    BroadCastMessage = 3,
    ZelkActionScriptCall = 4,
    DestroyThisObject = 5,
    DestroyTarget = 6,
    PlaySingleShotSound = 7,
    PlayLoopSound = 8,
    StopLoopSound = 9,
    AddCoins = 10,
    AddScore = 11,
    SetPosition = 12,
    SetRotation = 13,
    SetScale = 14,
    SetTransfrom = 15,
    Translate = 16,
    Rotate = 17,
}
