INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: Vaya, vaya. ¡{username}! Sabía que volverías por aquí.
CorvelleNurse: Detrás de esta pantalla solo entra el personal. Pero para ti, el agua ya está al fuego.
Zud: No se lo cuentes a los visitantes. Anda, que los pacientes esperan.
-> END
