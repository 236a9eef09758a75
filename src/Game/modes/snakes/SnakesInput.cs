namespace Vyx;

/// <summary>A person's steering of a snake: the direction of the on-screen joystick on this object.</summary>
public class SnakesInput : StickInput;
