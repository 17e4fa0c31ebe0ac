// The packages are made and unpacked as on the Linux machine that releases them (file modes, sh scripts).
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
