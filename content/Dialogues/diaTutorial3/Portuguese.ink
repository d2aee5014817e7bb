INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: Os Halvek vão sair esta noite, e os corações vão junto.
Veduz: Primeiro a fileira dele: conte até sete, como sempre, e aperte no sétimo.
~ wait(22)
-> END

=== Tutorial1
Veduz: Agora a dela. "Get, set" te dá o intervalo: ela bate palma e você aperta um intervalo depois.
~ wait(18)
Veduz: E agora as duas juntas. O sétimo dele, depois a resposta dela. Não largue nenhuma.
~ wait(20)
Veduz_happy: Lindo. Cinquenta anos de casados e ainda marcam o compasso juntos. Pode ir.
-> END
