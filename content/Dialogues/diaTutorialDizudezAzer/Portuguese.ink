INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Residente! O coração do senhor Halvek tem swing. Longo, curto, longo, curto, como uma dança. Eu danço, sabia?
-> END

=== OnMusic
Zud: As batidas se inclinam: cada par é longo e depois curto. Não lute contra isso; siga os números e aperte no sete.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Com swing e certeiro! Mais dois.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Isso é swing. Mais dois.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dois. Falta um.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: O sete passou. Com swing ele vem um pouco depois: siga os números até o sete.
-> END

=== Interlude1
Zud: Três! Agora o pulso começa um tempo depois. Ainda se inclina, e sete continua sendo sete.
-> END

=== Interlude2
Zud: Mais três! Um tropeço ou dois, mas todo dançarino pisa no pé de alguém. Os Halvek esperam.
-> END

=== Interlude2NoMisses
Zud_happy: Nenhum pé pisado! Vai, os Halvek estão guardando uma dança para você.
-> END
