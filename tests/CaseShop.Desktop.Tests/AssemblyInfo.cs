// The desktop program's tests make files as a Linux user would (modes, owners, named pipes).
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
