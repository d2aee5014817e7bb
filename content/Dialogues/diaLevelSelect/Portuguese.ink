INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: Muito bem, residente. O fazendeiro foi pra casa com o coração tranquilo.
Zud: Você sobreviveu ao primeiro paciente. Já está na frente dos dois últimos residentes.
{feedback:
- "VeryEarly": Zud: Aliás, você aperta um pouco <bold>cedo</bold>. Coração odeia ser apressado.
- "SlightlyEarly": Zud: Um tiquinho cedo aqui e ali. Nada que um plantão não resolva.
- "SlightlyLate": Zud: Um tiquinho tarde aqui e ali. Nada que um plantão não resolva.
- "VeryLate": Zud: Aliás, você aperta um pouco <bold>tarde</bold>. Coração odeia esperar.
- "Missed": Zud: Aliás, você deixou passar umas batidas. Coração não espera ninguém.
- else: Zud_happy: E o seu tempo está certinho. Certinho demais.
}
Zud: Esta é a ala principal. Aqui cada coração marca o próprio compasso.
Zud: Vá pra esquerda e pra direita pra passar pelos leitos. Aperte pra abrir um monitor.
Zud_happy: Primeiro leito: o espadachim. Ele está te esperando, muito educado.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: Residente! Para de andar de um lado pro outro!
Zud: Você vai abrir um sulco no chão, e eu acabei de mandar passar pano.
-> END

=== MashingLockedLevel
Zud_angry: Esse paciente ainda não está pronto pra você.
Zud: Apertar com mais força não apressa ninguém. Eu testei. Várias vezes.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: Doutor. Meu coração golpeia toda vez que minha espada golpeia.
Samurai: A espada é muito rápida. Estou preocupado.
Zud: Fica tranquilo. A gente conta junto.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: Minha lâmina e meu coração voltaram a concordar. Eu me curvo a você.
Zud: Ele se curva pra todo mundo. Aceita assim mesmo, é uma boa reverência.
{mistakeCount > 0:
    Samurai: Você errou {mistakeCount} batidas. Um verdadeiro aluno conta seus fracassos.
    Zud: Ele diz isso com carinho. Acho.
}
-> END

=== Level_RaroveduZizedez_New
Zud: O espadachim continua acordado. Treina à noite, "quando as sombras não estão olhando".
Samurai: Cortei quatro velas e uma cortina.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: Agora vou dormir como uma lâmina na bainha.
Zud: E a cortina vai pra conta dele.
-> END

=== Level_Intimate_New
Girl: Oi! Eu sou a Zeveve. Esse é o Denno. Ele caiu do trepa-trepa.
Boy: Eu não caí. Eu... pousei mais cedo.
Zud: O coração dele dispara toda vez que ela fala. Vamos ver por quê.
Zud: Quer dizer, vamos fingir que a gente já não sabe.
-> END

=== Level_Intimate_Passed
Girl_happy: O coração dele voltou ao normal! Olha, Denno, normal!
Boy_surprised: ...Acabou de disparar de novo.
Zud: Pra isso não tem cura. Próximo leito.
-> END

=== Level_IntimateH_New
Zud: O Denno está no telefone da ala. Com a Zeveve. A essa hora.
Boy: Não, desliga VOCÊ primeiro.
-> END

=== Level_IntimateH_Passed
Boy_happy: Ela disse boa noite duas vezes.
Zud: Dois boa-noites. Na idade dele, isso é praticamente um casamento.
-> END

=== Level_DojoVirezarod_New
Samurai: Doutor. Meu velho mestre está no leito ao lado. Ele não dorme há quarenta anos.
SamuraiBoss: Dormir é para os indisciplinados.
Zud: Dormir é pra todo mundo. E o coração dele bate em três andamentos ao mesmo tempo.
Zud: Cuidado com esse. Ele revida.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: Hm. O aluno do meu aluno tem a mão firme.
SamuraiBoss_happy: Talvez eu feche um olho esta noite. Só um.
Zud: Vindo dele, isso é um sim.
Zud: Bom trabalho, residente. A ala de TSV lá em cima abriu. Lá os corações correm.
-> END

=== Level_VirezarodHard_New
Zud: O Virezarod abriu os dois olhos de novo. Está fazendo flexões no corredor.
SamuraiBossAlt: A noite é quando o mestre treina. Venha, residente. De novo.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ...Chega. Você venceu. Vou me deitar.
SamuraiBossAlt_happy: Me acorde daqui a mais quarenta anos.
Zud: Ele dormiu. Dormiu de verdade. Anota a hora.
Zud: Residente, esse foi seu último paciente nesta ala por enquanto.
Zud: Tem uma ala nova abrindo do outro lado do pátio. Te conto no caminho.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: Feliz Ano Novo! Trouxemos lanternas pra ala inteira!
BoyTangzhuang: Eu carreguei onze.
Zud: Maravilha. Por favor, mantenham longe do oxigênio.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: Foi o melhor Ano Novo da história dos hospitais!
BoyTangzhuang: É o único Ano Novo que eu passei num hospital.
Zud: Então também é o pior. Parabéns pelos dois.
-> END

=== Level_Halloween_New
SamuraiPirate: Doutor. Eu me tornei um pirata.
Zud: É uma fantasia.
SamuraiPirate: Um espadachim não faz nada pela metade. Também me tornei um pirata.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: O navio está salvo. Doces ou travessuras.
Zud: Não tem doce na ala. Toma, um abaixador de língua.
SamuraiPirate: Aceito o seu tesouro.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: E aí. Doutor. Pergunta rápida. Quantos cafés é café demais?
Zud: Quantos você tomou?
HoodieBoy: Hoje ou hoje de manhã?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: Beleza, acalmou. Consigo ouvir a música na minha cabeça de novo.
Zud: Que música?
HoodieBoy: A minha. Não está pronta. Nenhuma está.
-> END

=== Level_Offhand_New
Zud: O Tavo está de capuz de novo. Nunca é bom sinal.
HoodieBoyAlternate: Show ruim. Foram três pessoas. Uma era o barman.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: Mas o barman aplaudiu. Alto, pra um cara só.
Zud: É assim que se fala. Agora dorme.
-> END

=== Level_SVT_New
HoodieBoy: Doutor, está disparado de novo. Rápido demais pra acompanhar.
Zud: É a supraventricular. O coração pega um atalho.
Zud: Eu poderia explicar a via elétrica em detalhes. Tenho diagramas.
HoodieBoy: Por favor, não.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: É isso. Esse é o andamento. Valeu, doutor.
Zud_happy: Vou deixar os diagramas do lado da cama. Vai que você muda de ideia.
-> END

=== Level_Unreachable_New
Zud: O Tavo está no telefone. Faz duas horas que está na espera.
HoodieBoyBlue: É a gravadora. Eles amaram minha demo. Acho.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: Atenderam! Disseram "quem fala?", já é um começo.
Zud: Toda carreira começa assim.
-> END

=== Level_Brewin_New
BrewinBarista: Eu não sou paciente. Trouxe o café do leito quatro.
Zud: Sua bandeja está tremendo.
BrewinBarista: É o turno de catorze horas.
Zud: Senta. Agora você é paciente.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: Tá. Melhorou. Estou sentindo as mãos de novo.
BrewinBarista: Não conta pra ninguém. Principalmente pro meu gerente.
-> END

=== Level_Pomeranian_New
BrewinBarista: Turno da noite no café. Tem um cachorro lá fora latindo no ritmo do meu coração.
Zud: Não tenho formulário pra esse diagnóstico.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: O cachorro dormiu. Meu gerente também. Melhor noite em anos.
-> END

=== Level_TideLullaby_New
Zud: O Tavo e a Mirel estão em leitos vizinhos. Estão conversando a noite toda.
HoodieBoy: Ela gosta das mesmas músicas que eu. As tristes.
BrewinBarista: Ele cantarola quando fica nervoso. Não é horrível.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: Ele dormiu. Dormiu no meio da frase.
BrewinBarista: Acho que era sobre mim. Ele termina amanhã.
-> END

=== Level_TideLullabyH_New
Zud: O Tavo e a Mirel de novo. Estão passando bilhetinhos de um leito pro outro.
Zud: Dá pra ler daqui. É quase tudo sobre sanduíche.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: Ela desenhou um sanduíche com um coração em cima.
Zud: Pendura na parede. É a coisa mais romântica desta ala.
-> END

=== Level_Murmurs_New
HoodieBoy: Doutor, escrevi uma música pra Mirel. Posso tocar aqui na ala?
Zud: Baixinho.
HoodieBoy: É uma música baixinha. É sobre não conseguir dizer as coisas.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ...Tá, foi bonito. Não me faz repetir.
HoodieBoy_happy: Ela disse uma vez! É a primeira!
-> END

=== Level_Boss2_New
Zud: O Tavo tem um show de verdade hoje. O grande. O coração dele percebeu.
HoodieBoy: E se eu travar? E se eu tocar a música errada? E se ninguém for?
BrewinBarista: Eu vou. Já é uma.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: Toquei o show inteiro. Ninguém jogou nada!
BrewinBarista_happy: Alguém jogou flores. Fui eu.
Zud: Tem gente nova na ala principal, residente. E alguém andou ocupado no porão.
-> END

=== Level_Bitterness_New
Zud: Residente. O Tavo voltou. Leito nove, no canto escuro da ala.
Zud: Ele não fala comigo. Nem com a Mirel.
HoodieBoyAlternate: Não tem o que falar. É só um coração. Conserta ou não.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ...Foi mal, doutor. Eu estava bravo com as pessoas erradas.
HoodieBoyAlternate: A Mirel mandou um sanduíche. Com um coração. Comi o coração primeiro.
Zud: Isso é um bom sinal. Clinicamente.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: Alguém deixou uma vagem de feijões no computador do porão.
Zud: Eles têm batimento. Os três. Parei de fazer perguntas.
-> END

=== Level_BeansLeap_Passed
Zud_happy: Os três feijões estão estáveis. Vou arquivar em "outros".
-> END

=== Level_DazeZodAvodu_New
Irsa: Erramos uma curva na linha de chegada e viemos parar no seu porão.
Noll: Eu sou uma lâmpada. Também tenho coração. Não pergunta como.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: O motor voltou a ronronar. Bom, o meu. O carro ainda está em pedaços.
Noll_happy: Eu conserto o carro. Você consertou meu coração. Troca justa.
-> END

=== Level_Fizzwire_New
Dumo: Com licença. Sou um cogumelo, e estou brilhando mais que o normal.
Sefa: Ele está bem. Eu sou a bruxa. Só vim buscar óleo pra lanterna.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: Voltei ao meu brilho normal. Obrigado.
Sefa: Que pena. Era ótimo pra ler.
-> END

=== Level_Ironclef_New
Beat: NÓS SOMOS IRONCLEF.
Ulmo: Tocamos de armadura. Agora ela não sai. Nossos corações ecoam aqui dentro.
Zud: Vou buscar um abridor de latas.
-> END

=== Level_Ironclef_Passed
Beat_happy: NOSSOS CORAÇÕES ESTÃO NO TEMPO E A ARMADURA CONTINUA NO CORPO.
Zud: Meio sucesso. Eu aceito.
-> END

=== Level_Prismhold_New
Yarrow: Perdoe os chifres. A princesa precisa de um médico.
Pemma: Meu coração soa como vidro. Tudo no meu castelo soa assim.
-> END

=== Level_Prismhold_Passed
Pemma_happy: Não tilinta mais. Só bate. Que estranho e que lindo.
Yarrow_happy: Vou plantar algo pra sua ala. Algo que não morda.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: Doutor! Trouxe meus passarinhos. Eles cantam quando meu coração desanda.
Zud: E está desandando?
Farmer: Eles estão cantando, não estão?
-> END

=== Level_Garden_Passed
Farmer_happy: Ouviu? Silêncio. Os passarinhos dormiram.
Zud: Por favor, leve eles pra casa antes que a enfermeira-chefe veja.
-> END

=== Level_Lounge_New
Zud: O fazendeiro não consegue dormir. Diz que sem as vacas o hospital é quieto demais.
FarmerAlternate: Tentei contar carneirinhos. Eu só tenho vaca.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: Contei até quatrocentas vacas. Nem ouvi o galo.
-> END

=== Level_Classy_New
MrHalvek: Boa noite, jovem doutor. Halvek. Cinquenta anos de casado, setenta e nove de idade.
MrHalvek: Meu coração começou a dançar sem mim. Muito inapropriado.
-> END

=== Level_Classy_Passed
MrHalvek_happy: Esplêndido. Voltou a acertar o passo. Fico lhe devendo uma dança.
Zud: Não precisa.
MrHalvek: Faço questão. Mais tarde. Quando o quadril deixar.
-> END

=== Level_ClassyH_New
Zud: O seu Halvek vai dormir de terno bom. Diz que um cavalheiro está sempre pronto.
MrHalvek: Pronto pra quê, não sei lhe dizer.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: Maravilha. Vou dormir de paletó e guardar a gravata pra amanhã.
-> END

=== Level_DizudezAzer_New
MrsHalvek: Aí está você. Sou a esposa dele. Ele esquece de me mencionar, mas nunca me esquece.
MrHalvek: Nossos corações batem juntos, sabe. Hoje não.
Zud: Então vamos colocar os dois no passo de novo.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: Escuta, querido. Juntos de novo.
MrHalvek_happy: Como na primeira dança. Você pisou no meu pé naquela vez também.
Zud: Residente... você viu a Veduz hoje? A luz da sala dela está acesa. Sempre está.
-> END

=== Level_DizudezAzerH_New
Zud: Os Halvek estão discutindo quem ronca. Os corações também estão discutindo.
MrsHalvek: Ele ronca em ritmo de valsa.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: Voltou a roncar. Em ritmo de valsa. Eu sentia falta.
-> END

=== Level_Razizu_New
Zud: Residente, é a Veduz. Ela dormiu em cima de um prontuário e o coração dela...
Zud: Está fazendo tudo ao mesmo tempo. Ela está de plantão há três dias.
Veduz: Estou bem. Só estou descansando os olhos. E o coração. Rapidinho.
-> END

=== Level_Razizu_Passed
Veduz_sad: ...Tudo bem. Eu ouvi. Não estou bem.
Zud: Você vai pra casa. Hoje. Ordens médicas.
Veduz: A médica sou eu.
Zud: Então devia saber. Pelo menos faz uma pausa.
Veduz: Tá. Vou pegar algo na máquina. Uma coisinha.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: Peguei o trem pra visitar ele, e o trem resolveu visitar meu coração.
Zud: O vagão sacode em cada dormente. Seu coração vai contando.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: Melhorou. Vou sentar na janela e contar as vacas.
-> END

=== Level_Rollerdisco_New
Zud: A dona Halvek achou o vagão de discoteca do trem noturno.
MrsHalvek: Não conta pro meu marido. Ele vai querer vir.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: Não dançava assim desde a guerra. Qualquer uma delas.
-> END

=== Level_Invisible_New
Girl: O coração do Denno para de disparar quando ele não me vê. Então vou me esconder!
Boy: Cadê você?
Girl: Essa é a graça!
-> END

=== Level_Invisible_Passed
Boy_happy: Achei ela. Meu coração disparou. Tudo bem. Agora eu gosto.
-> END

=== Level_InvisibleH_New
Zud: A Zeveve e o Denno estão brincando de esconde-esconde num trem andando. À noite.
Zud: Gostaria de registrar formalmente minha desaprovação.
-> END

=== Level_InvisibleH_Passed
Girl_happy: O Denno ganhou! Ele me achou no bagageiro.
Zud: Por favor, não se escondam no bagageiro.
-> END

=== Level_Pianola_New
Miner: Doutor. Deixa a lamparina acesa. Não confio em lugar fechado.
Miner: No vagão ao lado tem um piano que toca sozinho. Meu coração vai atrás.
-> END

=== Level_Pianola_Passed
Miner_happy: O coração voltou ao ritmo da picareta. Firme. Bom.
Miner: A lamparina fica acesa.
-> END

=== Level_PianolaH_New
Zud: O piano está tocando sozinho no escuro. O mineiro acompanha com o coração.
Miner: Ele que começou.
-> END

=== Level_PianolaH_Passed
Miner_happy: O piano perdeu. Não conta pra ele.
-> END

=== Level_Acquainted_New
Farmer: Doutor! Esse homem está no meu lugar desde quinta.
Miner: Embaixo desse banco é escuro. Eu gosto.
Zud: Os corações de vocês estão sincronizados. Teimosos demais pra ser coincidência.
-> END

=== Level_Acquainted_Passed
Farmer_happy: Esse aqui é gente boa. Entende de terra.
Miner_happy: Terra é só o teto de outra pessoa.
Zud: ...Residente. Ligaram da ala principal. O Virezarod acordou de novo.
-> END

=== Level_Nightcap_New
Zud: O fazendeiro e o mineiro estão tomando a saideira no vagão-restaurante.
Zud: É leite quente. Faz uma hora que discutem sobre vacas.
-> END

=== Level_Nightcap_Passed
Farmer_happy: Amigos pra vida toda, nós dois.
Miner: Até a próxima estação.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: Foi mal, não pode entrar. Estou bloqueando esta porta e não vou sair.
BrewinBarista: O Tavo teve uma noite ruim. Ele não vai dizer, mas precisa de alguém.
BrewinBarista: Vai ver ele primeiro. Depois eu te devolvo a porta.
-> END

=== Act5_Start
Zud: Esta é a ala dos atletas. Cheira a pomada e ambição.
Zud: Arremessador estrela, número sete. Ele diz que está bem. Todos dizem que estão bem.
-> END

=== Level_VedezAdova_New
Athlete: Doutor! Rusko, número sete. Tenho um jogo grande em três dias. Melhor, dois.
Zud: Seu coração está arremessando bola com efeito.
Athlete: Esse é o meu braço. Meu coração é mais bola rápida.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: O coração está na zona de strike! Vou pro jogo!
Zud: Rusko, seu ombro ainda está...
Athlete: Aquecendo! Treinador! Cadê minha bolsa?
Zud_sighing: E lá se foi. Residente, vai atrás dele. Alguém tem que ir.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: O Rusko fez um arremesso a mais. Trouxeram ele carregado.
AthletePhysio_sad: É só uma fisgada. Uma fisgada enorme.
-> END

=== Level_Injury_Passed
AthletePhysio: Tá. Tá. Talvez eu descanse. Por uma entrada.
Zud: Por seis semanas.
AthletePhysio: Por uma entrada bem comprida.
-> END

=== Level_Zazovezizo_New
AthleteAlt: Jogo fora de casa hoje, doutor. Meu coração joga mal fora de casa.
Zud: Você não devia estar jogando nada.
AthleteAlt: Só estou assistindo! Do montinho.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: Ganhamos! Eu assisti com muita força.
Zud: Seu ombro discorda.
-> END

=== Level_ZazovezizoH_New
Zud: O Rusko está treinando arremesso no corredor com uma meia enrolada.
AthleteAlt: É uma meia muito rápida.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: A meia se aposentou. Dez vitórias, nenhuma derrota.
-> END

=== Level_AthleteTherapy_New
Zud: Fisioterapia. Rusko, desta vez a bolsa de gelo fica no lugar.
AthletePhysio: Está gelada.
Zud: É pra isso que ela serve.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: Levantei o braço! Até em cima! Olha!
Zud: Não fica acenando pra enfermeira.
-> END

=== Level_HalveksTango_New
MrHalvekTango: Jovem doutor. Prometi-lhe uma dança. Meu quadril concordou.
MrsHalvekTango: Ele ensaiou na sala de fisioterapia. Assustou três jogadores de futebol.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: Cinquenta anos, e ela ainda conduz.
MrsHalvekTango_happy: Alguém tem que conduzir.
-> END

=== Level_AthleteFinale_New
Athlete: É a final, doutor. Último jogo da temporada. Todo mundo vai.
Zud: Seu braço melhorou. Seu coração não tem certeza.
Athlete: Meu coração nunca tem certeza. É isso que tem graça.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: Terceiro strike! Você viu? O estádio inteiro viu!
Zud_happy: O hospital inteiro ouviu. Aliás, consertaram o elevador. Vamos subir?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: Doutor. Não vou largar o haltere.
Zud: Ninguém pediu.
Bodybuilder: Ótimo. Me dá uma segurada.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: Recorde novo. Meu coração fez a contagem.
Zud: Já pode largar.
Bodybuilder: Não.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: O elevador funciona! Pela primeira vez desde que me contrataram.
Zud: Ele sobe até o arquivo. Ninguém vai lá. Tem alguma coisa zumbindo lá dentro.
-> END

=== Act6_ZeveveDuet_Appears
Girl: Doutor! Aqui em cima! Trouxe uma amiga da pista de patinação.
Ovela: Oi. Entrei patinando. Alguém disse que não pode patinar. Não ouvi.
Zud: Fui eu. Falei quatro vezes.
-> END

=== BitternessRecordsRoomWarning
Zud: Residente, antes de subir. O Tavo ainda está lá embaixo, na ala de TSV.
Zud: Ele está mal. Pediu por você, e ele nunca faz isso.
-> END

=== Level_ZeveveDuet_New
Ovela: Nossos corações estão disparados. A gente acabou de fazer um dueto de patins.
Girl: O Denno assistiu. O coração dele também disparou, mas ele está lá longe.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: Vamos repetir na apresentação da escola!
Ovela_happy: Vou levar rodinhas pro Denno.
Zud: Por favor, levem um capacete também.
-> END

=== Level_DoruvRave_New
Doruv: Sou o diretor deste hospital. Estou aqui para uma inspeção de rotina.
Zud: Senhor, por que tem música saindo do arquivo?
Doruv: Música de rotina.
-> END

=== Level_DoruvRave_Passed
Doruv: Seu trabalho é... aceitável.
Zud_happy: É a coisa mais gentil que ele disse em oito anos.
Doruv: Não se acostume.
-> END

=== Level_DoruvPerformance_New
Doruv: O conselho me pediu um discurso. Em público. Com microfone.
Doruv: Meu coração me pediu que não.
-> END

=== Level_DoruvPerformance_Passed
Doruv: Eles aplaudiram. Não faço ideia do que eu disse.
Zud: O senhor disse "obrigado" onze vezes.
Doruv: Então eu estava muito agradecido.
-> END

=== Level_VeduzsReckoning_New
Zud: Residente. A Veduz voltou. Ela nunca foi pra casa.
Veduz: Eu fui. Fiquei parada na porta. E voltei.
Veduz: Todos os corações desta cidade, e eu não escuto o meu.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ...Aí está. Meu próprio coração. É mais quieto do que eu pensava.
{veduzStays:
    Veduz_happy: Eu vou ficar. Mas vou tirar os fins de semana. Os dois dias.
    Zud_happy: Vou pôr na escala. De caneta.
- else:
    Veduz: Acho que preciso ir embora por um tempo. Pra longe.
    Zud_sad: ...Manda um cartão-postal. Não um prontuário.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: Tem alguém no arquivo. Está lá a noite toda, escrevendo.
Jorn: Tenho três livros inacabados. Um deles é sobre este hospital.
Jorn: Não consigo terminar nenhum. Meu coração não fica quieto tempo suficiente.
-> END

=== Level_Blurred_Passed
Jorn: Escrevi uma página. Uma página inteira. Sobre um médico que não vai pra casa.
Zud: Conheço alguém assim.
Jorn: Todo mundo conhece.
-> END

=== Level_Montage_New
Zud: Residente. O elevador tem um botão que eu nunca vi. Diz "descer", depois "mais fundo".
Zud: Ele dá na ala antiga. A que fecharam. Tem alguma coisa batendo lá embaixo.
-> END

=== Level_Montage_Passed
Veduz: Estamos todos aqui. Cada um deles. Cada coração que você consertou.
Zud_happy: Fomos nós. Principalmente você. Um pouquinho eu.
-> END

=== Level_Montage2_New
Zud: A ala antiga de novo. A música do Tavo continua tocando aqui embaixo.
Zud: Está tocando tudo o que a gente ouviu esta noite, tudo junto.
-> END

=== Level_Montage2_Passed
Veduz_happy: Esse é o último. Todos os monitores do hospital batem no compasso.
Zud: Vamos. O diretor quer ver a gente. Ele está sorrindo. Estou preocupado.
-> END

=== Level_AllTogether_New
Zud: Estão todos no terraço. Pacientes, equipe, os passarinhos, os feijões.
Veduz: A cidade inteira está lá embaixo. Escuta. Ela marca o compasso.
-> END

=== Level_AllTogether_Passed
Veduz_happy: Bom plantão, residente.
Zud_happy: Amanhã, mesma hora?
-> END

=== Level_ArtExercise_New
Samurai: A sala de artes. Pediram que eu pintasse com a espada.
Zud: Pediram que você pintasse com um pincel.
Samurai: Vou tentar compreender o pincel.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: É uma pintura de um coração. Também é um corte na tela.
Zud: Ficou muito bom. Vamos pendurar num lugar seguro.
-> END

=== Level_GlimmerrunOne_New
Kiv: Entrega pro doutor! Um monitor cardíaco, expresso. Assina aqui.
Zud: Esse é o nosso monitor. Você acabou de pegar da ala.
Kiv: Então assina aqui pra devolver.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: Entregue e de volta inteiro! Mas meu coração continua correndo.
-> END

=== Level_GlimmerrunTwo_New
Kiv: Segunda entrega. O pacote está tiquetaqueando. No ritmo do meu coração.
Zud: Por favor, põe o pacote no chão.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: Era um relógio! Bem bonito. Pra ala.
-> END

=== Level_GlimmerrunThree_New
Kiv: Última entrega da noite. É das grandes. Sou eu. Vou me entregar na cama.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: Entregue. Encerrando por hoje. Boa noite, doutor!
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: Não me olha assim. Estou no meu intervalo.
Veduz: Faz dez minutos que estou no intervalo. É o mais longo que já tive.
-> END

=== VeduzChair_Hard
Veduz: O plantão noturno. Meu velho amigo.
Veduz_happy: Só estou sentada aqui. Sentar é permitido. Perguntei pro Zud.
-> END

=== Janitor_Robot
Janitor: BIP. SOU O NOVO ZELADOR. SOU UM BALDE. ESTOU SOBRE UMA RODA.
Janitor: O ZELADOR ANTIGO ESTÁ DE FÉRIAS. ELE DEIXOU UM BILHETE: "NÃO CONFIE NO BALDE."
-> END

=== Janitor_Default
Janitor: Boa noite. Cuidado, chão molhado. Está sempre molhado. Já fiz as pazes com isso.
-> END

=== Janitor_DojoTechno
Janitor: O espadachim cortou meu esfregão no meio. Bem certinho. Pediu desculpa por dez minutos.
-> END

=== Janitor_Intimate
Janitor: Aquelas duas crianças deixaram bilhetes embaixo de cada travesseiro. Li todos. Que fofos.
-> END

=== Janitor_DojoVirezarod
Janitor: O velho mestre pediu que eu ensinasse ele a passar pano. Ele passa em três andamentos.
-> END

=== Janitor_Brewin
Janitor: A barista me deixou um café. Ninguém nunca me deixa um café.
-> END

=== Janitor_Boss2
Janitor: Achei uma palheta de guitarra na pia. Vou ficar com ela.
-> END

=== Janitor_Razizu
Janitor: A doutora Veduz finalmente fez uma pausa. Faz onze anos que espero pra limpar a sala dela.
-> END

=== Janitor_AthleteFinale
Janitor: Tem uma bola de beisebol no teto. Vou deixar lá. Agora é arte.
-> END

=== Janitor_Garden
Janitor: Penas embaixo de todas as camas. Não pergunto. Só varro.
-> END

=== Janitor_Heldbeats
Janitor: Eu limpo o trem também, sabia? Ninguém agradece por limpar um chão que anda.
-> END

=== Janitor_VedezAdova
Janitor: O arremessador pediu pra eu ser o receptor. Peguei três. A quarta me pegou.
-> END

=== Janitor_ZeveveDuet
Janitor: Marcas de patins escada acima. Escada ACIMA. Como?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: A doutora Veduz me deu bom-dia. Onze anos. Primeira vez.
- else:
    Janitor: A sala dela está vazia. Limpei mesmo assim. Não limpar parecia errado.
}
-> END

=== Janitor_Blurred
Janitor: O escritor me pediu uma história. Contei do esfregão. Ele chorou.
-> END

=== Janitor_Montage
Janitor: Eu limpava a ala antiga. Lá embaixo. Não desça lá. Ou desça. Não sou seu chefe.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>Um esfregão. Está aqui embaixo faz tempo.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: Ainda está úmido. Alguém continuou limpando depois que fecharam a ala.
Zud: ...Sei exatamente quem.
-> END

=== VoidItem2
Zud: <sticky>Uma fita velha de música de hospital. A etiqueta diz "não tocar".</sticky>
-> END

=== VoidItem2_Dialogue
Zud: O Tavo ia adorar. Ia tocar na hora.
Zud: Vou guardar no bolso. Não pra tocar. Só pra ter.
-> END

=== VoidItem3
Zud: <sticky>Um monitor cardíaco. O primeiro que este hospital teve.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: Ainda está ligado. Ainda está batendo. Não tem ninguém conectado.
Zud: Residente... alguma coisa aqui embaixo quer ser ouvida. Vamos escutar.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: Ah, é o doutor Bigodes. Ele faz a ronda na mesma hora que a gente.
Zud: Não conta pro zelador. Ele acha que as migalhas são culpa do vento.
-> END

=== EasterEggPigeon
Zud: Toda noite ela bate no vidro no mesmo lugar. Como quem mede o pulso.
Zud: E no ritmo certo. Melhor que alguns dos nossos pacientes.
-> END

=== EasterEggBalloon
Zud: O balão de melhoras de alguém fugiu. Alguém lá embaixo melhorou o bastante pra soltar.
Zud: Eu escolho acreditar nisso. O plantão foi longo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: Antes do espadachim, uma rodada de treino. Só você, eu e uma batida firme.
Zud: Primeiro escute. Aperte quando parecer certo.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: Nada mal para um primeiro treino.
Zud: Agora vamos tentar num coração de verdade. Ele está esperando, muito educado.
-> END

=== Level_Tutorial_2_New
Zud: Um treino rápido antes das crianças. O coração do Denno pula batidas, então treinamos o pulo primeiro.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: Você pegou o pulo.
Zud: A Zeveve vai adorar. O Denno, nem tanto.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: O coração do velho mestre se atrasa em relação a si mesmo.
Zud: Vamos treinar a batida atrasada antes que ele perceba.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: Boa, você esperou por ela.
Zud: Mesmo assim ele vai dizer que você adiantou.
-> END

=== Level_Tutorial_3_New
Zud: O coração do seu Halvek agora dança.
Zud: Um pouco de treino antes, para você acompanhar.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: Pés leves.
Zud: O seu Halvek chamaria isso de apropriado.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: Dois corações, um ritmo. Na teoria.
Zud: Vamos treinar ouvir os dois antes de ver os Halvek.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: Você segurou os dois.
Zud: A dona Halvek vai ficar contente. O seu Halvek vai fingir que não.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: Aqui em cima um coração te dá uma só batida e espera que você a pegue.
Zud: Vamos treinar isso.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: Uma batida, um aperto.
Zud: O Tavo toma mais cafés que isso, mas é um começo.
-> END

=== Level_Tutorial_Oneshot_New
Zud: O coração do Tavo pega atalhos.
Zud: Vamos treinar os curtos antes que ele dispare.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: Você nem piscou. Ótimo.
Zud: O coração dele vai piscar.
-> END

=== Level_Tutorial_Duza_New
Zud: Um treino antes daqueles dois. Batidas lentas, esperas longas.
Zud: Não vá dormir.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: Firme como uma canção de ninar.
Zud: Agora vá, antes que o Tavo e a Mirel achem outra música triste.
-> END

=== Level_Tutorial_Boss2_New
Zud: A grande noite do Tavo. Um último treino antes do show, pelos nervos de vocês dois.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: Você está pronto.
Zud: Se o Tavo está, aí já é outra história.
-> END
