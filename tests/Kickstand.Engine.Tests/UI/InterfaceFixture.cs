using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

/// <summary>A headless engine with the interface system, a 1280 × 720 window and helpers to build elements.</summary>
public abstract class InterfaceFixture : EngineFixture
{
    protected InterfaceFixture()
    {
        System = Runtime.AddSystem(new InterfaceSystem());
    }

    protected InterfaceSystem System { get; }

    protected static ScriptedInput Script => Engine.Input.Script;

    protected static Canvas NewCanvas(string name = "Canvas") => new SceneObject(name).AddComponent<Canvas>();

    /// <summary>A child element with a component, centred on its anchor point with the given offset and size.</summary>
    protected static T Element<T>(Component parent, string name, Vector2 position, Vector2 size) where T : Component, new()
        => InterfaceElement.Create<T>(parent, name, position, size);

    protected void Click(Component element, int frames = 2)
    {
        InterfacePointer.Click(element.SceneObject);
        Frames(frames);
    }
}
