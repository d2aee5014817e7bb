INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, residente! O paciente desta noite é o Tavo. O coração dele não bate sete vezes seguidas: bate uma palma e depois espera por você.
Zud: Escrevi quarenta páginas sobre isso. Vou te dar a versão curta.
-> END

=== OnMusic
Zud: Aqui está ele. Uma voz diz "get, set": esse intervalo é a lição inteira. Depois da palma, espere um intervalo e aperte.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get... set... palma! E um intervalo depois: aperte!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: De primeira! Vou te pôr nas notas de rodapé.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Isso! Palma, um intervalo, aperte.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dois.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Três. Metade.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. Mais uma!
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: Quase! O intervalo depois da palma é o mesmo de "get" até "set". Vamos contar de novo.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: A palma ficou sem resposta. Espere o mesmo que de "get" até "set" e aperte. De novo desde a contagem.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: Finalmente apertou! Mas o intervalo saiu um pouco. De novo desde a contagem.
-> END

=== Interlude1
Zud_happy: Seis de seis! Agora quatro palmas por compasso, e duas demoram um pouco mais para atravessar.
Zud: Não adivinhe. Veja a onda correr pela fileira e aperte quando ela chegar ao fim.
-> END

=== Interlude2
Zud: Pronto! Algumas escaparam, mas o coração do Tavo está no compasso. A ala dele espera.
-> END

=== Interlude2NoMisses
Zud_happy: Nenhum erro! Vou ter que escrever um segundo artigo. Vai, o Tavo está esperando.
-> END
