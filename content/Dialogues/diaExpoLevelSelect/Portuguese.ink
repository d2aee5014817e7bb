INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: Ora, ora. {username}! Eu sabia que você voltaria aqui.
CorvelleNurse: Atrás desta tela só entra a equipe. Mas para você, a chaleira já está no fogo.
Zud: Não conte aos visitantes. Vá, os pacientes estão esperando.
-> END
