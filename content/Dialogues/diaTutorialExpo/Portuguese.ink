INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "o botão grande"
VAR P2ControlName = "o outro botão"
VAR AnyControlName = "o botão grande"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Olá, visitante! Eu sou o Dr. Zud, e nesta ala tudo funciona no ritmo.
Zud: Está vendo {P1ControlName} na sua frente? É só disso que você vai precisar. Prometo.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Vai, aperte {AnyControlName}. Todo mundo aperta. É uma delícia.
-> END

=== expoTwoPlayer1
Zud: Aqui está um paciente. O coração dele bate sete vezes, e a sétima precisa de uma mãozinha.
Zud: Quando a sétima batida chegar, aperte {P1ControlName}. Bem nela.
CorvelleNurse: Eu conto pra você. É só escutar.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Um, dois, três, quatro, cinco, seis... aperte!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Na mosca! Tem certeza de que nunca trabalhou aqui? De novo!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Quase! Espere a sétima batida. A enfermeira conta de um a seis; você aperta no sete.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Lá se foi a sétima batida. Aperte {P1ControlName} com vontade na próxima vez que ela passar.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Boa! De novo, igualzinho. Sete, e aperte.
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
Zud_surprised: Pega leve com o botão! Não em toda batida. Só na sétima.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: É um coração, não um jogo de bater na toupeira. Um aperto, na sétima. Você consegue.
-> END
