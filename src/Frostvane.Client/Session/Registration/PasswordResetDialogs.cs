using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Registration;

/// <summary>The first step of a password reset: the account's e-mail address.</summary>
public sealed class PasswordResetDialogOne : Component
{
    public TextInput? emailInputField { get; init; }

    public required Button okButton { get; init; }

    public required Button cancelButton { get; init; }
}

/// <summary>The second step: the recovery code and the new password twice.</summary>
public sealed class PasswordResetDialogTwo : Component
{
    public required TextInput confirmationCodeInputField { get; init; }

    public required TextInput passwordInputField { get; init; }

    public required TextInput repeatPasswordInputField { get; init; }

    public required Button okButton { get; init; }

    public required Button cancelButton { get; init; }
}

/// <summary>The last step: the password is changed.</summary>
public sealed class PasswordResetDialogThree : Component
{
    public required Button okButton { get; init; }
}
