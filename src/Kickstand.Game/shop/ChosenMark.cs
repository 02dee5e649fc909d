using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>Shows one look while the stored choice (the rider or weapon in use) is this card's, the other look otherwise.</summary>
public class ChosenMark : Behaviour
{
    public StoredKey<int> Choice = StoredKeys.WeaponSelected;
    public int Number = 1;
    public SceneObject? Chosen;
    public SceneObject? NotChosen;

    protected override void OnEnable() => Refresh();

    // The choice changes from buttons elsewhere on the panel; reading it is a lookup in memory.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool chosen = Choice.Value == Number;
        if (Chosen is not null && Chosen.ActiveSelf != chosen) Chosen.SetActive(chosen);
        if (NotChosen is not null && NotChosen.ActiveSelf == chosen) NotChosen.SetActive(!chosen);
    }
}
