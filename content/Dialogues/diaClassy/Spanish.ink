INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: Buenas noches. Una mesa para dos y un poco de música.
MrsHalvek: Y tu corazón se queda en la mesa, querido.
-> END

=== Ending
MrHalvek_happy: Espléndido. Llevó el paso toda la velada.
MrsHalvek_happy: Ahora paga la cuenta, querido.
-> END
