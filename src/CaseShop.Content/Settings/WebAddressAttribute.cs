namespace CaseShop.Content;

/// An address opened in the browser: absolute, http or https.
[AttributeUsage(AttributeTargets.Property)]
public sealed class WebAddressAttribute : Attribute;
