namespace Railvault.Account;

// PENDING: account (delete this file)
public sealed class PaymentDeterminePanel : BasePanel;

public sealed class ExchangeCodePanel : BasePanel;
