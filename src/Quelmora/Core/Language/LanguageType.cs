namespace Quelmora;

/// <summary>Each value is a position in the folder list of "LocalizationConfig", and is stored as that number.</summary>
public enum LanguageType { EN, DE, FR, ES, IT, NL, DA, PT, PL, SV, CS, HU, JA, FI, NO, RU, KO, VI, HI, TH }
