INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "a tela"
VAR P2ControlName = "a tela"
VAR AnyControlName = "a tela"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, gente nova no plantão! Boas-vindas à ala. Eu sou o Dr. Zud.
Zud: Você só precisa de um dedo: toque {P1ControlName}, em qualquer lugar.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Ainda está aí? Toque {AnyControlName} para continuar.
-> END

=== expoTwoPlayer1
Zud: Aqui está um paciente. O coração dele bate sete vezes, e a sétima precisa de uma mãozinha.
Zud: Quando a sétima batida chegar, toque {P1ControlName}. Bem nela.
CorvelleNurse: Eu conto pra você. É só escutar.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Um, dois, três, quatro, cinco, seis... toque!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Na mosca! Você tem o toque certo. De novo!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Quase! Espere a sétima batida. A enfermeira conta de um a seis; você toca no sete.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Lá se foi a sétima batida. Toque {P1ControlName} na próxima vez que ela passar.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Boa! De novo, igualzinho. Sete, e toque.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: Legal! A placa lá em cima avisa se você foi cedo ou tarde.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Lindo. A enfermeira já vai parar de contar. Guarde a contagem na cabeça.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Sem ajuda nenhuma! Está batendo como um relógio. Vamos achar um paciente de verdade pra você.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Calma, fera! Não em toda batida. Só na sétima.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: É um coração, não um joguinho de celular. Um toque, na sétima. Você consegue.
-> END
