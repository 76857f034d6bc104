/*
 * Builds the objects that physics tests share and records the events they cause. Put makes an
 * object for a collider, and Drop, Floor and the tests themselves build on it; a Witness added to
 * such an object then notes what the engine tells it.
 */
namespace Varo.Engine.Tests.Physics;

/// <summary>Props for the physics tests.</summary>
internal static class Stage
{
    /// <summary>
    /// The object gets its parent and position before the collider is added, so the collider never
    /// exists at the wrong place.
    /// </summary>
    public static T Put<T>(T collider, Vector3 position = default, SceneObject? parent = null) where T : Collider =>
        new SceneObject(typeof(T).Name, parent) { Position = position }.Add(collider);

    public static Body Drop(Collider collider, Vector3 position, float mass = 1f, SceneObject? parent = null) =>
        Put(collider, position, parent).Owner.Add(new Body { Mass = mass });

    /// <summary>A floor whose top is at height 0.</summary>
    public static Collider Floor(bool asTerrain, SceneObject? parent = null) => asTerrain
        ? Put(Terrain(5, (_, _) => 0f), new Vector3(-20f, 0f, -20f), parent)
        : Put(new BoxCollider { Size = new Vector3(40f, 1f, 40f) }, new Vector3(0f, -0.5f, 0f), parent);

    /// <summary>
    /// Samples run along x first: with 5 samples, index 7 is x = 2, z = 1.
    /// </summary>
    public static HeightFieldCollider Terrain(int samples, Func<int, int, float> height) => new()
    {
        Field = new HeightField(
            samples, samples, 10f, [.. Enumerable.Range(0, samples * samples).Select(i => height(i % samples, i / samples))]),
    };
}

/// <summary>Writes down the beginnings and ends that it hears of.</summary>
internal sealed class Witness : Component, ITriggerListener, IContactListener
{
    public List<string> Heard { get; } = [];

    /// <summary>
    /// Counts trigger and contact stays together.
    /// </summary>
    public int Stays { get; private set; }

    public Action<Contact>? Began { get; set; }

    public void OnTriggerEnter(Collider other) => Heard.Add("enter");

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Heard.Add("exit");

    public void OnContactBegin(Contact contact)
    {
        Heard.Add("begin");
        // Called after "begin" is noted, so a handler already finds it in Heard.
        Began?.Invoke(contact);
    }

    public void OnContactStay(Contact contact) => Stays++;

    public void OnContactEnd(Contact contact) => Heard.Add($"end with {contact.Points.Count} points");
}
