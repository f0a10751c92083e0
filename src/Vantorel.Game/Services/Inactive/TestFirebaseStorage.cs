namespace Vantorel.Services.Inactive;

/// <summary>Marks the test scene of cloud file storage, which has nothing to try while that is switched off.</summary>
public sealed class TestFirebaseStorage : Component;
