using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Comforts;

/// <summary>
/// Shows the controls of the device the player used last: the list of keys, or of pad buttons once a gamepad was
/// used, and the matching caption on the small tag that says how to open the list.
/// </summary>
public class HintGlyphs : Component
{
    public SceneObject? keyList;

    public SceneObject? padList;

    public ScreenText? tag;

    public string keyTag = "H  keys";

    public string padTag = "Back  pad";

    /// <summary>True while the pad's glyphs show.</summary>
    public bool ShowsPad { get; private set; }

    protected override void OnEnable() => Apply(Controls.LastDevice == InputDevice.Gamepad);

    protected override void OnLateUpdate()
    {
        bool pad = Controls.LastDevice == InputDevice.Gamepad;
        if (pad != ShowsPad)
        {
            Apply(pad);
        }
    }

    private void Apply(bool pad)
    {
        ShowsPad = pad;
        keyList?.SetActive(!pad);
        padList?.SetActive(pad);
        if (tag is not null)
        {
            tag.text = pad ? padTag : keyTag;
        }
    }
}
