namespace Vyx.Engine;

/// <summary>A control that a side's keys or pad can work; the user-interface system feeds it in the input step.</summary>
internal interface ISideFed
{
    void ReadSide();
}
