namespace Emberholt.Game.Connection;

/// <summary>The account services of a phone. The desktop has none.</summary>
/// <param name="Apple">None where the device does not support it.</param>
public sealed record SignInServices(IFirebase Firebase, IGoogleSignIn Google, IAppleSignIn? Apple = null);
