namespace Varo.Engine.Physics;

/// <summary>
/// For a component on a collider's object, or on its body's object: hears of overlaps in which either side is a trigger.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>At every physics step after the first.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when either collider is disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
