namespace Quor.DataStore;

/// <summary>Marks the object that stands for the stored player. It has no behaviour.</summary>
public sealed class SerializedUser : Component;
