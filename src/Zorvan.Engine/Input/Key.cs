namespace Zorvan.Engine.Input;

/// <summary>
/// Keyboard keys the game can ask about. The letters, the digits and the function keys each run in one unbroken
/// order (the host maps them by offset from <see cref="A"/>, <see cref="Alpha0"/> and <see cref="F1"/>), so new keys
/// go at the end.
/// </summary>
public enum Key
{
    /// <summary>No key: "none held" where a key is expected.</summary>
    None = 0,

    /// <summary>Letter A.</summary>
    A,

    /// <summary>Letter B.</summary>
    B,

    /// <summary>Letter C.</summary>
    C,

    /// <summary>Letter D.</summary>
    D,

    /// <summary>Letter E.</summary>
    E,

    /// <summary>Letter F.</summary>
    F,

    /// <summary>Letter G.</summary>
    G,

    /// <summary>Letter H.</summary>
    H,

    /// <summary>Letter I.</summary>
    I,

    /// <summary>Letter J.</summary>
    J,

    /// <summary>Letter K.</summary>
    K,

    /// <summary>Letter L.</summary>
    L,

    /// <summary>Letter M.</summary>
    M,

    /// <summary>Letter N.</summary>
    N,

    /// <summary>Letter O.</summary>
    O,

    /// <summary>Letter P.</summary>
    P,

    /// <summary>Letter Q.</summary>
    Q,

    /// <summary>Letter R.</summary>
    R,

    /// <summary>Letter S.</summary>
    S,

    /// <summary>Letter T.</summary>
    T,

    /// <summary>Letter U.</summary>
    U,

    /// <summary>Letter V.</summary>
    V,

    /// <summary>Letter W.</summary>
    W,

    /// <summary>Letter X.</summary>
    X,

    /// <summary>Letter Y.</summary>
    Y,

    /// <summary>Letter Z.</summary>
    Z,

    /// <summary>Digit 0 on the main row, not the keypad.</summary>
    Alpha0,

    /// <summary>Digit 1 on the main row, not the keypad.</summary>
    Alpha1,

    /// <summary>Digit 2 on the main row, not the keypad.</summary>
    Alpha2,

    /// <summary>Digit 3 on the main row, not the keypad.</summary>
    Alpha3,

    /// <summary>Digit 4 on the main row, not the keypad.</summary>
    Alpha4,

    /// <summary>Digit 5 on the main row, not the keypad.</summary>
    Alpha5,

    /// <summary>Digit 6 on the main row, not the keypad.</summary>
    Alpha6,

    /// <summary>Digit 7 on the main row, not the keypad.</summary>
    Alpha7,

    /// <summary>Digit 8 on the main row, not the keypad.</summary>
    Alpha8,

    /// <summary>Digit 9 on the main row, not the keypad.</summary>
    Alpha9,

    /// <summary>Function key 1.</summary>
    F1,

    /// <summary>Function key 2.</summary>
    F2,

    /// <summary>Function key 3.</summary>
    F3,

    /// <summary>Function key 4.</summary>
    F4,

    /// <summary>Function key 5.</summary>
    F5,

    /// <summary>Function key 6.</summary>
    F6,

    /// <summary>Function key 7.</summary>
    F7,

    /// <summary>Function key 8.</summary>
    F8,

    /// <summary>Function key 9.</summary>
    F9,

    /// <summary>Function key 10.</summary>
    F10,

    /// <summary>Function key 11.</summary>
    F11,

    /// <summary>Function key 12.</summary>
    F12,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>Enter (return) on the main block.</summary>
    Enter,

    /// <summary>Escape.</summary>
    Escape,

    /// <summary>Backspace.</summary>
    Backspace,

    /// <summary>Tab.</summary>
    Tab,

    /// <summary>Left arrow.</summary>
    Left,

    /// <summary>Right arrow.</summary>
    Right,

    /// <summary>Up arrow.</summary>
    Up,

    /// <summary>Down arrow.</summary>
    Down,

    /// <summary>Left shift.</summary>
    LeftShift,

    /// <summary>Right shift.</summary>
    RightShift,

    /// <summary>Left control.</summary>
    LeftControl,

    /// <summary>Right control.</summary>
    RightControl,
}
