/*
 * Turns the three-letter country code that the device reports into a two-letter one, through a
 * dictionary that is built once from a text table.
 */
namespace Vantrel.QuickLane;

/// <summary>Knows the device's country.</summary>
public sealed class DeviceRegionMechanism : Component
{
    /// <summary>
    /// The answer when the device reports null or a code without a row, which includes one that
    /// already has two letters.
    /// </summary>
    const string DefaultCountry = "US";

    // ISO 3166-1, but for two rows: SCG is a country that no longer exists, and Tajikistan is TAJ here rather than TJK.
    const string Table = """
        AFG:AF ALB:AL ARE:AE ARG:AR ARM:AM AUS:AU AUT:AT AZE:AZ BEL:BE BGD:BD BGR:BG BHR:BH BIH:BA BLR:BY BLZ:BZ BOL:BO
        BRA:BR BRN:BN CAN:CA CHE:CH CHL:CL CHN:CN COL:CO CRI:CR CZE:CZ DEU:DE DNK:DK DOM:DO DZA:DZ ECU:EC EGY:EG ESP:ES
        EST:EE ETH:ET FIN:FI FRA:FR FRO:FO GBR:GB GEO:GE GRC:GR GRL:GL GTM:GT HKG:HK HND:HN HRV:HR HUN:HU IDN:ID IND:IN
        IRL:IE IRN:IR IRQ:IQ ISL:IS ISR:IL ITA:IT JAM:JM JOR:JO JPN:JP KAZ:KZ KEN:KE KGZ:KG KHM:KH KOR:KR KWT:KW LAO:LA
        LBN:LB LBY:LY LIE:LI LKA:LK LTU:LT LUX:LU LVA:LV MAC:MO MAR:MA MCO:MC MDV:MV MEX:MX MKD:MK MLT:MT MNE:ME MNG:MN
        MYS:MY NGA:NG NIC:NI NLD:NL NOR:NO NPL:NP NZL:NZ OMN:OM PAK:PK PAN:PA PER:PE PHL:PH POL:PL PRI:PR PRT:PT PRY:PY
        QAT:QA ROU:RO RUS:RU RWA:RW SAU:SA SCG:CS SEN:SN SGP:SG SLV:SV SRB:RS SVK:SK SVN:SI SWE:SE SYR:SY TAJ:TJ THA:TH
        TKM:TM TTO:TT TUN:TN TUR:TR TWN:TW UKR:UA URY:UY USA:US UZB:UZ VEN:VE VNM:VN YEM:YE ZAF:ZA ZWE:ZW
        """;

    /// <summary>
    /// "AFG:AF" is cut into the key "AFG" and the value "AF", past the colon. Rows need exactly one
    /// space or line feed between them, as an empty row would make the slice throw, and so would a
    /// repeated key in ToDictionary. Case is ignored, so "deu" finds DE.
    /// </summary>
    static readonly Dictionary<string, string> Countries =
        Table.Split(' ', '\n').ToDictionary(row => row[..3], row => row[4..], StringComparer.OrdinalIgnoreCase);

    /// <summary>The two-letter code.</summary>
    public string GetDeviceLocalization() => Countries.GetValueOrDefault(Services.Device.GetISOCountry() ?? "", DefaultCountry);
}
