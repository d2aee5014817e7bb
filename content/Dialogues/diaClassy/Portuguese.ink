INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: Boa noite. Uma mesa para dois e um pouco de música.
MrsHalvek: E o seu coração fica à mesa, querido.
-> END

=== Ending
MrHalvek_happy: Esplêndido. Manteve o passo a noite toda.
MrsHalvek_happy: Agora pague a conta, querido.
-> END
