namespace Vorna.Game.Net;

/// <summary>The ways of paying one product that are open to this player; an option the server does not offer is null.</summary>
public sealed class GetPayMethodListData
{
    public List<Ximpay>? ximpay = new();
    public Organic? organic;
    public WebviewPayment? gCash;
    public WebviewPayment? ovo;
    public WebviewPayment? gpay;
    public WebviewPayment? dana;
    public WebviewPayment? atm;
}

/// <summary>A carrier-billing option.</summary>
public sealed class Ximpay
{
    public string opCode = "";
    public string priceCurrency = "";
    public int priceSale;
    public string itemCode = "";
    public Sale? sale;
    public string pgURL = "";
}

/// <summary>The platform's in-app store option.</summary>
public sealed class Organic
{
    public string store = "";
    public string priceCurrency = "";
    public float priceSale;
    public string itemCode = "";
    public Sale? sale;
}

/// <summary>A web payment page option.</summary>
public sealed class WebviewPayment
{
    public string priceCurrency = "";
    public int priceSale;
    public string itemCode = "";
    public Sale? sale;
    public string pgURL = "";
    public string tagText = "";
    public string title = "";
}

/// <summary>The bonus an option carries.</summary>
public sealed class Sale
{
    public string status = "";
    public Reward? reward;

    public sealed class Reward
    {
        public string type = "";
        public int value;
    }
}
